using System.Collections;
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// Opens and closes the hint panel: the choice view slides in from above, its labels come from a string table.
/// The panel never touches the input gate; the menu's buttons do.
/// </summary>
public class HintPanel : Component
{
    /// <summary>Where the choice view starts its slide from, relative to its place (the canvas's y runs down).</summary>
    public static readonly Vector2 RaisedOffset = new(0, -150);

    public const float SlideSeconds = 0.15f;

    public SceneObject? panel;
    public SceneObject? hintBeforePanel;
    public SceneObject? hintDisplayPanel;
    public HintManager? hintManager;

    public string localizedStringTable = "";
    public Text? HintConfirmationText;
    public Text? HintConfirmation2Text;
    public Text? HintButtonText;
    public Text? AnswerButtonText;

    private StringTable? stringTable;

    // The choice view's place as the scene lays it out.
    private Vector2 _restPosition;

    /// <summary>Whether the panel's root is showing.</summary>
    public bool IsShown => panel.Alive() && panel!.ActiveSelf;

    // The place is taken at creation, so a close before the first frame cannot move the view off it.
    protected override void OnCreate()
    {
        if (hintBeforePanel.Alive())
        {
            _restPosition = hintBeforePanel!.Transform.LocalPosition;
            hintBeforePanel!.Transform.LocalPosition = _restPosition + RaisedOffset;
        }
    }

    protected override void OnStart() => StartRoutine(LoadStringTableAndProcess());

    public void Show()
    {
        if (hintManager.Alive())
            hintManager!.InitializePuzzleState();
        if (panel.Alive())
            panel!.SetActive(true);
        if (hintBeforePanel.Alive())
            hintBeforePanel!.Transform.TweenLocalPosition(_restPosition, SlideSeconds);
        Log.Info("Hint panel displayed");
    }

    public void Hide()
    {
        if (panel.Alive())
            panel!.SetActive(false);
        if (hintBeforePanel.Alive())
        {
            Host.Tweens.Kill(hintBeforePanel!, complete: false);
            hintBeforePanel!.Transform.LocalPosition = _restPosition + RaisedOffset;
        }
        if (hintDisplayPanel.Alive())
            hintDisplayPanel!.SetActive(false);
        if (hintBeforePanel.Alive())
            hintBeforePanel!.SetActive(true);
        Log.Info("Hint panel hidden");
    }

    private IEnumerator LoadStringTableAndProcess()
    {
        var load = Host.Localization.GetTableAsync(localizedStringTable);
        yield return load;
        if (load.Result is null)
        {
            Log.Error("String Tableのロードに失敗しました。");
            yield break;
        }
        stringTable = load.Result;
        var confirmation = GetMessage("AdConfirmationForHint");
        var confirmation2 = GetMessage("AdConfirmation2ForHint");
        var viewHint = GetMessage("ViewHint");
        var viewAnswer = GetMessage("ViewAnswer");
        SetLabel(HintConfirmationText, confirmation);
        SetLabel(HintConfirmation2Text, confirmation2);
        SetLabel(HintButtonText, viewHint);
        SetLabel(AnswerButtonText, viewAnswer);
    }

    private string GetMessage(string key) => PanelTexts.Get(stringTable, key);

    private static void SetLabel(Text? label, string text)
    {
        if (label.Alive())
            label!.Value = text;
    }
}
