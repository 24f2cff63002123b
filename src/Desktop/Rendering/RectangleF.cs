namespace Escape.Desktop.Rendering;

/// <summary>A part of a texture in 0..1 coordinates.</summary>
public readonly record struct RectangleF(float Left, float Top, float Right, float Bottom)
{
    public static readonly RectangleF Unit = new(0, 0, 1, 1);
}
