using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// Opens and closes the hint panel: the choice view slides in from above, its labels come from a string table.
/// The panel never touches the input gate; the menu's buttons do.
/// </summary>
public class HintPanel : Component
{
    public SceneObject? panel;
    public SceneObject? hintBeforePanel;
    public SceneObject? hintDisplayPanel;
    public HintManager? hintManager;

    public string localizedStringTable = "";
    public Text? HintConfirmationText;
    public Text? HintConfirmation2Text;
    public Text? HintButtonText;
    public Text? AnswerButtonText;

    private readonly PanelSlide _slide = new();
    private StringTable? stringTable;

    /// <summary>Whether the panel's root is showing.</summary>
    public bool IsShown => panel.Alive() && panel!.ActiveSelf;

    protected override void OnCreate() => _slide.Raise(hintBeforePanel);

    protected override void OnStart() => StartRoutine(PanelTexts.Load(Host, localizedStringTable, ShowLabels));

    public void Show()
    {
        if (hintManager.Alive())
            hintManager!.InitializePuzzleState();
        if (panel.Alive())
            panel!.SetActive(true);
        _slide.SlideIn();
        Log.Info("Hint panel displayed");
    }

    public void Hide()
    {
        if (panel.Alive())
            panel!.SetActive(false);
        _slide.PutBack(Host);
        if (hintDisplayPanel.Alive())
            hintDisplayPanel!.SetActive(false);
        if (hintBeforePanel.Alive())
            hintBeforePanel!.SetActive(true);
        Log.Info("Hint panel hidden");
    }

    // Every text is looked up before any label is set.
    private void ShowLabels(StringTable table)
    {
        stringTable = table;
        var confirmation = PanelTexts.Get(stringTable, "AdConfirmationForHint");
        var confirmation2 = PanelTexts.Get(stringTable, "AdConfirmation2ForHint");
        var viewHint = PanelTexts.Get(stringTable, "ViewHint");
        var viewAnswer = PanelTexts.Get(stringTable, "ViewAnswer");
        PanelTexts.Set(HintConfirmationText, confirmation);
        PanelTexts.Set(HintConfirmation2Text, confirmation2);
        PanelTexts.Set(HintButtonText, viewHint);
        PanelTexts.Set(AnswerButtonText, viewAnswer);
    }
}
