namespace Escape.Engine.Animation;

/// <summary>A named state of an animator controller: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    public string Name = "";

    /// <summary>The clip played; a state without one does nothing and counts as ended at once.</summary>
    public AnimationClip? Clip;

    /// <summary>Playback speed; negative plays the clip backwards.</summary>
    public float Speed = 1f;

    /// <summary>Name of a float parameter that multiplies <see cref="Speed"/>; empty for none. Such a parameter starts at 1.</summary>
    public string SpeedParameter = "";
}
