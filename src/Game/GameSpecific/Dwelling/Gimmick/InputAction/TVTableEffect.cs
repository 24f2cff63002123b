namespace Escape.Game;

/// <summary>A colour button of the TV rack's drawer.</summary>
public class TVTableEffect : PressedPictureFlash
{
}
