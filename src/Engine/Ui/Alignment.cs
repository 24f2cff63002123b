namespace Escape.Engine.Ui;

/// <summary>Where something sits inside a rect: a label's lines, a layout's children.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>How far across and down the free space the thing sits: 0 at the left or top, 1 at the right or bottom.</summary>
    public static (float X, float Y) Fractions(this Alignment a) => a switch
    {
        Alignment.TopLeft => (0f, 0f),
        Alignment.Top => (0.5f, 0f),
        Alignment.TopRight => (1f, 0f),
        Alignment.Left => (0f, 0.5f),
        Alignment.Center => (0.5f, 0.5f),
        Alignment.Right => (1f, 0.5f),
        Alignment.BottomLeft => (0f, 1f),
        Alignment.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
