namespace Escape.Engine.Animation;

/// <summary>What an animation track changes, and which keyframe field it reads.</summary>
public enum AnimatedProperty
{
    /// <summary>The image's sprite, stepped (<see cref="AnimationKeyframe.Sprite"/>).</summary>
    Sprite,

    /// <summary>The rect transform's anchored position (<see cref="AnimationKeyframe.Vector"/>).</summary>
    AnchoredPosition,

    /// <summary>The rect transform's rotation in degrees (<see cref="AnimationKeyframe.Value"/>).</summary>
    Rotation,

    /// <summary>The rect transform's local scale (<see cref="AnimationKeyframe.Vector"/>).</summary>
    Scale,

    /// <summary>The graphic's colour alpha (<see cref="AnimationKeyframe.Value"/>).</summary>
    Alpha,
}
