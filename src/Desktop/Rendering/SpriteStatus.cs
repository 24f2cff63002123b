namespace Escape.Desktop.Rendering;

/// <summary>Whether a sprite can be drawn now.</summary>
public enum SpriteStatus
{
    /// <summary>A texture is there.</summary>
    Ready,

    /// <summary>Its first texture is being made; the frame should wait for it rather than show a hole.</summary>
    NotReady,

    /// <summary>Missing or broken (reported once): drawn as a placeholder.</summary>
    Broken,
}
