using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// Draws the simulated network's adverts as placards made of the engine's own UI objects, in a run-long overlay
/// above every scene: a full-canvas card for each full-screen advert (it takes every tap meant for the game below)
/// and a strip at the foot of the canvas for a banner, below the inventory bar. Create it before the host (the
/// network needs it), then <see cref="Attach"/> the host.
/// </summary>
public sealed class AdPlacards : IAdPresenter
{
    public const string OverlayName = "AdOverlay";

    /// <summary>Above every scene's canvas.</summary>
    public const int OverlaySortingOrder = 10000;

    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;

    /// <summary>The banner strip: under the inventory bar, which ends at y 1800.</summary>
    public const float BannerTop = 1800;
    public const float BannerHeight = CanvasHeight - BannerTop;

    private static readonly Color Ink = Hex("#4a3b2e");
    private static readonly Color Cream = Hex("#fbf4e6");

    private readonly Dictionary<AdPresentation, SceneObject> _placards = new();
    private readonly Dictionary<IBannerAd, SceneObject> _banners = new();
    private GameHost? _host;
    private SceneObject? _overlay;

    /// <summary>The host whose world the placards are drawn in.</summary>
    public void Attach(GameHost host)
    {
        _host = host;
        _overlay = null;
    }

    public void Present(AdPresentation presentation)
    {
        if (Layer("Placards") is not { } layer)
        {
            Log.Warning($"No game to draw the {presentation.Kind} advert in; it closes at once.");
            presentation.Close();
            return;
        }
        var placard = BuildPlacard(presentation);
        _placards[presentation] = placard;
        layer.AddChild(placard);
    }

    public void Dismiss(AdPresentation presentation)
    {
        if (_placards.Remove(presentation, out var placard))
            SceneObject.Destroy(placard);
    }

    public void ShowBanner(IBannerAd banner)
    {
        if (_banners.TryGetValue(banner, out var shown) && shown.IsAlive || Layer("Banners") is not { } layer || _host is null)
            return;
        var strip = Node("Banner", 0, BannerTop, CanvasWidth, BannerHeight);
        strip.AddComponent<Image>().Sprite = "adverts/banner";
        var badge = Label(strip, "Badge", 34, 34, 110, 52, 26, Cream, bold: true);
        var label = Label(strip, "Label", 170, 0, 880, BannerHeight, 34, Ink, bold: false);
        _banners[banner] = strip;
        layer.AddChild(strip);
        _host.Localization.GetTableAsync(AdPlacardTexts.Table).Completed += op =>
        {
            if (!strip.IsAlive)
                return;
            badge.Value = AdPlacardTexts.Get(op.Result, AdPlacardTexts.Badge);
            label.Value = AdPlacardTexts.Get(op.Result, AdPlacardTexts.Banner);
        };
    }

    public void HideBanner(IBannerAd banner)
    {
        if (_banners.Remove(banner, out var strip))
            SceneObject.Destroy(strip);
    }

    private static SceneObject BuildPlacard(AdPresentation presentation)
    {
        var root = Node("Placard_" + presentation.Kind, 0, 0, CanvasWidth, CanvasHeight);
        // The backdrop is a raycast target: no tap reaches the game while the placard is up.
        root.AddComponent<Image>().Color = Hex("#2e2620f0");
        var card = Node("Card", 90, 260, 900, 1400);
        root.AddChild(card);
        card.AddComponent<Image>().Sprite = "adverts/placard";
        var placard = root.AddComponent<AdPlacard>();
        placard.Presentation = presentation;
        placard.Badge = Label(card, "Badge", 40, 40, 240, 84, 40, Cream, bold: true);
        placard.Title = Label(card, "Title", 70, 150, 760, 230, 64, Ink, bold: true);
        placard.Body = Label(card, "Body", 80, 820, 740, 280, 40, Ink, bold: false);
        placard.Status = Label(card, "Status", 70, 680, 760, 110, 52, Hex("#3b6a64"), bold: true);
        var close = Node("CloseButton", 240, 1140, 420, 140);
        card.AddChild(close);
        close.AddComponent<Image>().Sprite = "adverts/button";
        close.AddComponent<Button>();
        placard.CloseLabel = Label(close, "Label", 0, 0, 420, 140, 52, Cream, bold: true);
        placard.CloseButton = close;
        return root;
    }

    // The overlay lives in the run-long scene, so a scene load never takes a placard away from under the player.
    private SceneObject? Layer(string name)
    {
        if (_host is null)
            return null;
        if (!_overlay.Alive())
        {
            _overlay = Node(OverlayName, 0, 0, CanvasWidth, CanvasHeight);
            _overlay.SortingOrder = OverlaySortingOrder;
            // Banners first, so a placard is drawn over a banner shown while it is up.
            _overlay.AddChild(Node("Banners", 0, 0, CanvasWidth, CanvasHeight));
            _overlay.AddChild(Node("Placards", 0, 0, CanvasWidth, CanvasHeight));
            _host.World.Persistent.AddRoot(_overlay);
        }
        return _overlay!.Find(name);
    }

    private static SceneObject Node(string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name);
        var t = obj.Transform;
        t.Anchor = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.Size = new Vector2(w, h);
        return obj;
    }

    private static Text Label(SceneObject parent, string name, float x, float y, float w, float h, float size, Color colour, bool bold)
    {
        var obj = Node(name, x, y, w, h);
        parent.AddChild(obj);
        var text = obj.AddComponent<Text>();
        text.FontSize = size;
        text.Color = colour;
        text.Bold = bold;
        return text;
    }

    private static Color Hex(string hex) => Color.TryParse(hex, out var c) ? c : Color.White;
}
