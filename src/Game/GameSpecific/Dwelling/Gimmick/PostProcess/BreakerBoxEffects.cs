namespace Escape.Game;

/// <summary>The breaker box's cover.</summary>
public class BreakerBoxEffects : StandardReveal
{
}
