/*
 * Carries four edge insets that RowLayout subtracts from its rect to place children and, with
 * FitContent, adds to their total length.
 */
namespace Escape.Engine.Ui;

/// <summary>Space kept free inside a rect's edges, in local units.</summary>
public struct Padding
{
    /// <summary>
    /// Values are stored unclamped; a negative one pushes RowLayout's inner area past that edge.
    /// </summary>
    public float Left;
    public float Top;
    public float Right;
    public float Bottom;

    public Padding(float left, float top, float right, float bottom)
    {
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
    }

    public static Padding All(float value) => new(value, value, value, value);

    public override readonly string ToString() => $"({Left}, {Top}, {Right}, {Bottom})";
}
