namespace Escape.Engine.Ui;

/// <summary>A text label drawn inside the object's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value = "";

    public float FontSize = 48f;

    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>Wraps words at the rectangle's width.</summary>
    public bool Wrap = true;
}
