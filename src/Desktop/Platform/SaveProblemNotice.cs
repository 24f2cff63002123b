using System.Numerics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using Color = Escape.Engine.Mathematics.Color;

namespace Escape.Desktop.Platform;

/// <summary>
/// Tells the player once, with a band across the top of the picture, that progress cannot be saved (the log line
/// says why). It takes no taps and leaves after a few seconds; the game plays on.
/// </summary>
public sealed class SaveProblemNotice
{
    public const string ObjectName = "SaveProblemNotice";
    public const double ShownSeconds = 8;

    private readonly GameHost _host;
    private readonly Func<string?> _problem;
    private SceneObject? _band;
    private double _hideAt;
    private bool _shown;

    /// <param name="problem">Why saving fails now, or null while it works.</param>
    public SaveProblemNotice(GameHost host, Func<string?> problem)
    {
        _host = host;
        _problem = problem;
    }

    /// <summary>Called once a frame, after the step.</summary>
    public void Update()
    {
        var now = _host.Clock.UnscaledTime;
        if (_band is not null && now >= _hideAt)
        {
            SceneObject.Destroy(_band);
            _band = null;
        }
        if (_shown || _problem() is null)
            return;
        _shown = true;
        _hideAt = now + ShownSeconds;
        _band = Build(_host.Localization.SelectedLanguage == "ja"
            ? "進行状況を保存できません。ゲームはこのまま続けられますが、終了すると進行は失われます。詳しくはログを見てください。"
            : "Progress cannot be saved. You can play on, but progress will be lost when the game closes. The log says why.");
        _host.World.Persistent.AddRoot(_band);
    }

    private static SceneObject Build(string message)
    {
        var band = new SceneObject(ObjectName) { SortingOrder = int.MaxValue };
        band.Transform.Anchor = Vector2.Zero;
        band.Transform.Pivot = Vector2.Zero;
        band.Transform.Size = new Vector2(1080, 220);
        var image = band.AddComponent<Image>();
        image.Color = new Color(0.55f, 0.1f, 0.08f, 0.92f);
        image.RaycastTarget = false;
        var label = new SceneObject("Message");
        label.Transform.Anchor = Vector2.Zero;
        label.Transform.Pivot = Vector2.Zero;
        label.Transform.AnchoredPosition = new Vector2(40, 20);
        label.Transform.Size = new Vector2(1000, 180);
        band.AddChild(label);
        var text = label.AddComponent<Text>();
        text.Value = message;
        text.FontSize = 40;
        text.Color = Color.White;
        return band;
    }
}
