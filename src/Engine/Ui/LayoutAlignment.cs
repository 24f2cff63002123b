namespace Escape.Engine.Ui;

/// <summary>Where a layout puts its children inside its padded rect.</summary>
public enum LayoutAlignment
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
