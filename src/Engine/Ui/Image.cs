namespace Escape.Engine.Ui;

/// <summary>A picture from the content's art, stretched over the object's rectangle and tinted by its colour.</summary>
public sealed class Image : Graphic
{
    private string _sprite = "";
    private bool _preserveAspect;

    /// <summary>Art name relative to content/art without extension ("rooms/1_1_1"); empty draws a plain rectangle of the colour.</summary>
    public string Sprite { get => _sprite; set => SetDrawn(ref _sprite, value); }

    /// <summary>Keeps the picture's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get => _preserveAspect; set => SetDrawn(ref _preserveAspect, value); }
}
