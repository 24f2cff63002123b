namespace Escape.Engine.Services;

/// <summary>One call the game made on the advertising network; <see cref="Kind"/> and <see cref="UnitId"/> are null for start-up.</summary>
public sealed record AdRequest(AdOperation Operation, AdKind? Kind = null, string? UnitId = null)
{
    public override string ToString() => Kind is null ? Operation.ToString() : $"{Operation} {Kind} {UnitId}";
}
