namespace Escape.Tools.HouseGen.House;

/// <summary>
/// An animator controller: a resting state without a clip, which it starts in, and states that turn their object
/// from 0 to <see cref="TurnState.Degrees"/> (clockwise on screen) over their length.
/// </summary>
public sealed record AnimatorDef(string Name, IReadOnlyList<TurnState> States)
{
    public const string RestState = "Rest";

    /// <summary>States that flip their object's picture through sprites, without end, once their trigger is set.</summary>
    public IReadOnlyList<FlipState> Flips { get; init; } = [];

    /// <summary>States that turn their object about its upright axis, each entered from any state by its trigger.</summary>
    public IReadOnlyList<SpinState> Spins { get; init; } = [];
}

/// <summary>A looping state that shows each of <see cref="Sprites"/> in turn over <see cref="Seconds"/>; the rest state goes to it on <see cref="Trigger"/>.</summary>
public sealed record FlipState(string Name, float Seconds, IReadOnlyList<string> Sprites, string Trigger);

/// <summary>
/// A state whose looping clip turns its object round on the spot, as a figure seen from the front (its width
/// narrows to nothing, it shows its back mirrored, and comes round again), once per <see cref="Seconds"/>.
/// </summary>
public sealed record SpinState(string Name, float Seconds, string Trigger);

/// <summary>A state whose clip turns the animator's object; its speed is multiplied by the float <see cref="SpeedParameter"/> when named.</summary>
public sealed record TurnState(string Name, float Seconds, float Degrees)
{
    public string SpeedParameter { get; init; } = "";
}
