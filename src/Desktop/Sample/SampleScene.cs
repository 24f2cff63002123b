using System.Numerics;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Desktop.Sample;

/// <summary>
/// A small scene that shows what the window can draw: a background, an SVG picture, Japanese and Latin text
/// and a button whose click changes a label. The game starts in it until it has a title scene.
/// </summary>
public static class SampleScene
{
    public const string Name = "SampleScene";
    public const string LabelBefore = "ボタンを押してください / Press the button";
    public const string LabelAfter = "クリックしました / Clicked";

    /// <summary>The button's centre on the canvas (scripted clicks in tests aim here).</summary>
    public static readonly Vector2 ButtonCentre = new(540, 1640);

    /// <summary>Where the picture sits on the canvas.</summary>
    public static readonly Rect PictureArea = new(140, 420, 800, 800);

    public static IReadOnlyList<SceneObject> Build()
    {
        var background = Place(new SceneObject("Background"), new Rect(0, 0, CanvasSpace.Width, CanvasSpace.Height));
        background.AddComponent<Image>().Color = Rgb("#f4ecdc");

        var title = Place(new SceneObject("Title"), new Rect(60, 150, 960, 180));
        Label(title, "ようこそ — Welcome", 88, Rgb("#2b2622"));

        var picture = Place(new SceneObject("Picture"), PictureArea);
        var image = picture.AddComponent<Image>();
        image.Sprite = "sample/house";
        image.PreserveAspect = true;

        var label = Place(new SceneObject("Label"), new Rect(60, 1300, 960, 200));
        Label(label, LabelBefore, 56, Rgb("#2b2622"));

        var button = Place(new SceneObject("Button"), new Rect(ButtonCentre.X - 300, ButtonCentre.Y - 90, 600, 180));
        button.AddComponent<Image>().Color = Rgb("#3b6ea8");
        var caption = new SceneObject("Caption");
        caption.SetParent(button);
        caption.Transform.Anchor = Vector2.Zero;
        caption.Transform.Pivot = Vector2.Zero;
        caption.Transform.Size = new Vector2(600, 180);
        Label(caption, "クリック / Click", 64, Color.White);
        // TODO: a Button component on "Button" whose click sets the label to LabelAfter, once the UI widgets land.

        return new[] { background, title, picture, label, button };
    }

    private static SceneObject Place(SceneObject obj, Rect canvasRect)
    {
        var t = obj.Transform;
        t.Anchor = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = canvasRect.Min;
        t.Size = canvasRect.Size;
        return obj;
    }

    private static Text Label(SceneObject obj, string value, float size, Color color)
    {
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlignment.Center;
        return text;
    }

    private static Color Rgb(string hex) => Color.TryParse(hex, out var c) ? c : Color.White;
}
