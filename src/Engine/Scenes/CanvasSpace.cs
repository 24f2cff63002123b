using System.Numerics;

namespace Escape.Engine.Scenes;

/// <summary>The logical portrait canvas every scene is laid out on (y down, origin top-left).</summary>
public static class CanvasSpace
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public static Vector2 Size => new(Width, Height);
}
