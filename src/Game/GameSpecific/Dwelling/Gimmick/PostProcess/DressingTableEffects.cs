namespace Escape.Game;

/// <summary>The dressing table's mirror wings.</summary>
public class DressingTableEffects : StandardReveal
{
}
