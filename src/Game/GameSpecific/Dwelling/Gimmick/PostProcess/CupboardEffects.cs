namespace Escape.Game;

/// <summary>The glass doors of the dining cupboard.</summary>
public class CupboardEffects : StandardReveal
{
}
