using System.Numerics;

namespace Escape.Engine.Animation;

/// <summary>One key of a track: a time and the value its property takes there (only the field the property reads matters).</summary>
public sealed class AnimationKeyframe
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float Time;

    /// <summary>Rotation in degrees or alpha.</summary>
    public float Value;

    /// <summary>Anchored position or scale.</summary>
    public Vector2 Vector;

    /// <summary>Art name of the sprite.</summary>
    public string Sprite = "";
}
