using Escape.Engine.Ui;
using Escape.Game;
using Escape.Tools.HouseGen.Art.Story;
using Escape.Tools.HouseGen.Art;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>Pieces the title, the opening and the ending share: the run-long services, labels, buttons and the loading panel.</summary>
public static class ScreenParts
{
    public const string Cream = "#FBF4E6";
    public const string Ink = Palette.Ink;

    /// <summary>
    /// The shipped addresses of the link and review buttons: placeholders, until the player's settings file names
    /// the real pages (<c>links.chat</c>, <c>links.social</c>, <c>links.review</c>).
    /// </summary>
    public const string ChatAddress = "https://example.com/escape-the-house/chat";
    public const string SocialAddress = "https://example.com/escape-the-house/social";
    public const string ReviewAddress = "https://example.com/escape-the-house/review";

    /// <summary>The loading panel's name, under the canvas; its progress bar is its child "Bar".</summary>
    public const string LoadingPanelName = "LoadingUI";

    // The loaders' panel and bar fields are internal to the game (set only by scene data), so out of reach of
    // nameof; the scene reader refuses a misspelt one when the scene is read.
    public const string LoadingPanelField = "_loadingUI";
    public const string LoadingBarField = "_slider";

    /// <summary>
    /// The run-long services every scene carries, so that any scene can be started on its own: the sound service
    /// (a later copy removes itself) and the screenshot tool.
    /// </summary>
    public static void AddServices(SceneDoc doc)
    {
        StageFrame.AddSound(doc);
        AddScreenshotTool(doc);
    }

    /// <summary>The space key's screenshot tool; the first one of a run stays and later copies remove themselves.</summary>
    public static void AddScreenshotTool(SceneDoc doc) => doc.Root("ShotScreen").Add<ShotScreen>();

    /// <summary>The canvas root, its colour behind everything.</summary>
    public static SceneNode Canvas(SceneDoc doc, string colour)
    {
        var canvas = doc.Root(StageFrame.CanvasName).At(0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        canvas.Add<Image>().Set(nameof(Image.Color), colour).Set(nameof(Image.RaycastTarget), false);
        return canvas;
    }

    /// <summary>A picture filling the canvas, scaling about its middle.</summary>
    public static SceneNode FullPicture(SceneNode parent, string name, string sprite)
    {
        var node = parent.Child(name);
        node.Rect = RectSpec.TopLeft(0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight).PivotedAt(0.5f, 0.5f);
        node.Add<Image>().Set(nameof(Image.Sprite), sprite).Set(nameof(Image.RaycastTarget), false);
        return node;
    }

    /// <summary>A label; it never takes taps.</summary>
    public static SceneNode Label(SceneNode parent, string name, float x, float y, float w, float h, float size, string colour, string text = "", bool bold = false)
    {
        var node = parent.Child(name, x, y, w, h);
        var label = node.Add<Text>().Set(nameof(Text.Value), text).Set(nameof(Text.FontSize), size).Set(nameof(Text.Color), colour).Set(nameof(Text.RaycastTarget), false);
        if (bold)
            label.Set(nameof(Text.Bold), true);
        return node;
    }

    /// <summary>A wooden button with a label child "Label" filling its face.</summary>
    public static SceneNode WoodButton(SceneNode parent, string name, float x, float y, bool small, EventOp? onClick)
    {
        var (w, h) = small ? (ScreenControls.SmallW, ScreenControls.SmallH) : (ScreenControls.WideW, ScreenControls.WideH);
        var node = parent.Child(name, x, y, w, h);
        node.Add<Image>().Set(nameof(Image.Sprite), small ? ScreenArt.SmallButton : ScreenArt.Button);
        var button = node.Add<Button>();
        if (onClick is { } op)
            button.Set(nameof(Button.OnClick), Json.Event(op));
        Label(node, "Label", 20, 0, w - 40, h - 14, small ? 54 : 60, Cream, bold: true);
        return node;
    }

    /// <summary>A round picture button (the links, the sound switches' faces sit on one).</summary>
    public static SceneNode RoundButton(SceneNode parent, string name, float x, float y, string sprite, EventOp? onClick = null)
    {
        var node = parent.Child(name, x, y, ScreenControls.RoundSize, ScreenControls.RoundSize);
        node.Add<Image>().Set(nameof(Image.Sprite), sprite);
        var button = node.Add<Button>();
        if (onClick is { } op)
            button.Set(nameof(Button.OnClick), Json.Event(op));
        return node;
    }

    /// <summary>The loading panel (inactive): it covers the canvas and takes every tap; its bar is "Bar" with a <c>Slider</c>.</summary>
    public static (SceneNode Panel, SceneNode Bar) LoadingPanel(SceneNode parent)
    {
        var panel = parent.Child(LoadingPanelName, 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight).Inactive();
        panel.Add<Image>().Set(nameof(Image.Color), "#2e2620");
        panel.Child("Key", 420, 800, 240, 120).Add<Image>().Set(nameof(Image.Sprite), ScreenArt.LoadingKey).Set(nameof(Image.RaycastTarget), false);
        var bar = panel.Child("Bar", (StageLayout.CanvasWidth - ScreenControls.BarW) / 2, 980, ScreenControls.BarW, ScreenControls.BarH);
        bar.Child("Frame", 0, 0, ScreenControls.BarW, ScreenControls.BarH).Add<Image>().Set(nameof(Image.Sprite), ScreenArt.BarFrame).Set(nameof(Image.RaycastTarget), false);
        var area = bar.Child("FillArea", 12, 12, ScreenControls.BarW - 24, ScreenControls.BarH - 24);
        var fill = area.Child("Fill", 0, 0, 0, ScreenControls.BarH - 24);
        fill.Add<Image>().Set(nameof(Image.Color), Palette.Mustard).Set(nameof(Image.RaycastTarget), false);
        bar.Add<Slider>().Set(nameof(Slider.FillRect), fill.Ref).Set(nameof(Slider.Interactable), false);
        return (panel, bar);
    }
}
