using Escape.Engine.Data;

namespace Escape.Engine.Animation;

/// <summary>The states and transitions an <see cref="Animator"/> plays; a data asset shared by the animators that name it.</summary>
public sealed class AnimatorController : DataAsset
{
    public const string AnyState = "*";

    /// <summary>The state entered when the animator starts; empty for the first state.</summary>
    public string DefaultState = "";

    public List<AnimatorState> States = new();

    public List<AnimatorTransition> Transitions = new();

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States)
            if (s is not null && s.Name == name)
                return s;
        return null;
    }

    /// <summary>The default state, or the first one when no default is named.</summary>
    public AnimatorState? FindDefaultState() =>
        string.IsNullOrEmpty(DefaultState) ? States.FirstOrDefault(s => s is not null) : FindState(DefaultState);

    public bool HasTrigger(string name) => Transitions.Any(t => t is not null && t.Trigger == name);

    public bool HasFloat(string name) => States.Any(s => s is not null && s.SpeedParameter == name);

    internal static bool Leaves(AnimatorTransition t, AnimatorState state) =>
        string.IsNullOrEmpty(t.From) || t.From == AnyState || t.From == state.Name;
}
