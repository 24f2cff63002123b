namespace Escape.Engine.Ui;

/// <summary>A text label drawn inside the object's rectangle.</summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private float _fontSize = 48f;
    private Alignment _alignment = Alignment.Center;
    private bool _wrap = true;
    private bool _bold;
    private float _lineSpacing = 1f;

    public Text() => RaycastTarget = false;

    public string Value { get => _value; set => SetDrawn(ref _value, value); }

    public float FontSize { get => _fontSize; set => SetDrawn(ref _fontSize, value); }

    public Alignment Alignment { get => _alignment; set => SetDrawn(ref _alignment, value); }

    /// <summary>Wraps words at the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set => SetDrawn(ref _wrap, value); }

    /// <summary>Drawn in a bold face where the font has one (else emboldened).</summary>
    public bool Bold { get => _bold; set => SetDrawn(ref _bold, value); }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get => _lineSpacing; set => SetDrawn(ref _lineSpacing, value); }
}
