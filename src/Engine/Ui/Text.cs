namespace Escape.Engine.Ui;

/// <summary>A text label drawn inside the object's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value = "";

    public float FontSize = 48f;

    public Alignment Alignment = Alignment.Center;

    /// <summary>Wraps words at the rectangle's width.</summary>
    public bool Wrap = true;

    /// <summary>Drawn in a bold face where the font has one (else emboldened).</summary>
    public bool Bold;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing = 1f;
}
