namespace Escape.Engine.Animation;

/// <summary>Keyframes of one property of one object; values between keys are interpolated linearly (sprites step).</summary>
public sealed class AnimationTrack
{
    /// <summary>Path of the animated object below the animator's object ("Arm/Hand"); empty for the animator's own object.</summary>
    public string Path = "";

    public AnimatedProperty Property;

    /// <summary>Keys in time order.</summary>
    public List<AnimationKeyframe> Keys = new();
}
