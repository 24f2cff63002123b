using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// The top bar's menu, hint and memo buttons and the one control that closes them all, keeping the input gate in
/// step: the menu and the hint panel close the gate, the memo does not.
/// </summary>
public class MenuManager : Component
{
    public const string OpenSound = "MenuPanel";

    public MenuPanel? menuPanel;
    public HintPanel? hintPanel;
    public MemoPanel? memoPanel;

    public void OnMenuButtonTapped() => OpenGated(menuPanel, "menu", () => menuPanel!.Show());

    public void OnHintButtonTapped() => OpenGated(hintPanel, "hint", () => hintPanel!.Show());

    public void OnMemoButtonTapped()
    {
        if (ControlTapObject.onGoingEvent)
            return;
        SoundManager.Instance?.PlaySFX(OpenSound);
        if (memoPanel.Alive())
            memoPanel!.Show();
    }

    /// <summary>
    /// Hides the three panels. The gate opens again only when the menu or the hint panel was open: a memo closed while
    /// a cut-scene runs leaves the cut-scene's gate shut.
    /// </summary>
    public void CloseAllPanels()
    {
        var heldTheGate = (menuPanel.Alive() && menuPanel!.IsShown) || (hintPanel.Alive() && hintPanel!.IsShown);
        if (menuPanel.Alive())
            menuPanel!.Hide();
        if (hintPanel.Alive())
            hintPanel!.Hide();
        if (memoPanel.Alive())
            memoPanel!.Hide();
        if (!heldTheGate)
            return;
        ControlTapObject.onGoingEvent = false;
        ControlTapObject.isOpenUI = false;
    }

    private void OpenGated(Component? panel, string which, Action show)
    {
        if (ControlTapObject.onGoingEvent)
            return;
        // Without its panel nothing could be closed again: the gate stays open.
        if (!panel.Alive())
        {
            Log.Warning($"MenuManager on {SceneObject.Path} has no {which} panel; the {which} button does nothing.");
            return;
        }
        ControlTapObject.onGoingEvent = true;
        ControlTapObject.isOpenUI = true;
        SoundManager.Instance?.PlaySFX(OpenSound);
        show();
    }
}
