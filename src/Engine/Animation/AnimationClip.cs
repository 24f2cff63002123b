namespace Escape.Engine.Animation;

/// <summary>A keyframed animation: a length, whether it loops, and its tracks.</summary>
public sealed class AnimationClip
{
    public string Name = "";

    /// <summary>Seconds of one play.</summary>
    public float Length = 1f;

    public bool Loop;

    public List<AnimationTrack> Tracks = new();
}
