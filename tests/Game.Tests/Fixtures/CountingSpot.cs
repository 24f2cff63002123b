namespace Escape.Game.Tests;

/// <summary>A tap handler that only counts its taps.</summary>
public sealed class CountingSpot : TapCollider
{
    public int Taps;

    protected override void OnTap() => Taps++;
}
