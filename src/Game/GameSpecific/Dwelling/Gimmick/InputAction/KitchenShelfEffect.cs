namespace Escape.Game;

/// <summary>A spice jar on the kitchen shelf.</summary>
public class KitchenShelfEffect : PressedPictureFlash
{
}
