namespace Escape.Game.Tests;

/// <summary>A polygon tap handler that only counts its taps.</summary>
public sealed class CountingCircle : TapColliderCircle
{
    public int Taps;

    protected override void OnTap() => Taps++;
}
