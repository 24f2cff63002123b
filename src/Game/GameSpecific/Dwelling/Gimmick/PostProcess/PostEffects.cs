namespace Escape.Game;

/// <summary>The front door's letter box.</summary>
public class PostEffects : StandardReveal
{
}
