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

    public void OnMenuButtonTapped()
    {
        if (ControlTapObject.onGoingEvent)
            return;
        // Without its panel nothing could be closed again: the gate stays open.
        if (!menuPanel.Alive())
        {
            Log.Warning($"MenuManager on {SceneObject.Path} has no menu panel; the menu button does nothing.");
            return;
        }
        CloseGateAndPlay();
        menuPanel!.Show();
    }

    public void OnHintButtonTapped()
    {
        if (ControlTapObject.onGoingEvent)
            return;
        if (!hintPanel.Alive())
        {
            Log.Warning($"MenuManager on {SceneObject.Path} has no hint panel; the hint button does nothing.");
            return;
        }
        CloseGateAndPlay();
        hintPanel!.Show();
    }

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

    private static void CloseGateAndPlay()
    {
        ControlTapObject.onGoingEvent = true;
        ControlTapObject.isOpenUI = true;
        SoundManager.Instance?.PlaySFX(OpenSound);
    }
}
