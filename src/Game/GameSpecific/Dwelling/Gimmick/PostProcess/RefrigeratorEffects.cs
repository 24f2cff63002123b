namespace Escape.Game;

/// <summary>The refrigerator's middle door.</summary>
public class RefrigeratorEffects : StandardReveal
{
}
