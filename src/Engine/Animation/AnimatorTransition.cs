namespace Escape.Engine.Animation;

/// <summary>A move from one state to another, on a trigger, when the clip ends, or both.</summary>
public sealed class AnimatorTransition
{
    /// <summary>Name of the state it leaves; empty (or "*") for any state.</summary>
    public string From = "";

    public string To = "";

    /// <summary>Trigger that fires it; empty for none.</summary>
    public string Trigger = "";

    /// <summary>Wait until the clip reaches <see cref="ExitTime"/> in the direction it plays.</summary>
    public bool HasExitTime;

    /// <summary>Normalised time of the exit (1: the clip's end; played backwards, the clip's start).</summary>
    public float ExitTime = 1f;
}
