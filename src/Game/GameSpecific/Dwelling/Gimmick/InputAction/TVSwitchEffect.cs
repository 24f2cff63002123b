namespace Escape.Game;

/// <summary>A channel button under the television.</summary>
public class TVSwitchEffect : PressedPictureFlash
{
}
