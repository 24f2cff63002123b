namespace Escape.Game;

/// <summary>A colour button on the toy box.</summary>
public class ShinkansenToyBoxEffect : PressBounceEffect
{
    public ShinkansenToyBoxEffect()
        : base(0.95f)
    {
    }

    protected override float RestScale => 1.8f;
}
