namespace Escape.Game;

/// <summary>A symbol button of the dressing table's lower drawer.</summary>
public class DressingTableLowerEffect : PressBounceEffect
{
    public DressingTableLowerEffect()
        : base(0.9f)
    {
    }

    protected override float RestScale => 1.4f;
}
