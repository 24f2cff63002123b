using Escape.Engine.Data;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// New Game on the title: asks before overwriting an earlier game, erases the saved progress but the two sound
/// switches, marks a game as started and loads the opening behind the loading panel. It also decides whether
/// Continue can be pressed: only while a started game has not reached its ending.
/// </summary>
public class StartNewGame : Component
{
    public const string NextScene = "OpeningScene";

    public SceneObject? Confirmation;
    public bool isInitializeOnce;
    public bool isGoingOnGame;
    public SceneObject? LoadGameButton;
    public bool isTapYesButton;

    [SceneField] internal SceneObject? _loadingUI;
    [SceneField] internal Slider? _slider;

    public bool isBGMEnabledBeforeNewGame;
    public bool isSEEnabledBeforeNewGame;

    private RoutineHandle? _load;

    protected override void OnStart()
    {
        isInitializeOnce = Host.Store.GetInt("isInitializeOnce") == 1;
        isGoingOnGame = Host.Store.GetInt("isGoingOnGame") == 1;
        if (LoadGameButton?.GetComponent<Button>() is { } button)
            button.Interactable = isInitializeOnce && isGoingOnGame;
    }

    /// <summary>Bound to New Game: the confirmation when a game was started here before, else the new game at once.</summary>
    public void OnClick()
    {
        if (isInitializeOnce)
        {
            SoundManager.Instance?.PlaySFX("MenuPanel");
            ShowConfirmation();
            return;
        }
        NewGame();
    }

    /// <summary>Bound to the confirmation's yes button.</summary>
    public void TapYesButton() => NewGame();

    /// <summary>Bound to the confirmation's no button.</summary>
    public void TapNoButton()
    {
        SoundManager.Instance?.PlaySFX("TitleCancel");
        if (Confirmation.Alive())
            Confirmation!.SetActive(false);
    }

    public void LoadNextScene(string sceneName) =>
        // A refused load leaves the title as it was, New Game included.
        _load = SceneLoading.Begin(this, _load, sceneName, _loadingUI, _slider, refused: () => isTapYesButton = false);

    private void ShowConfirmation()
    {
        if (Confirmation.Alive())
            Confirmation!.SetActive(true);
    }

    // Runs at most once per visit of the title, whichever button asked for it.
    private void NewGame()
    {
        if (isTapYesButton)
            return;
        isTapYesButton = true;
        SaveSoundStatus();
        SoundManager.Instance?.PlaySFX("MenuPanel");
        var store = Host.Store;
        // One file replace: a game killed mid-erase comes back as the old game or the new one, never as a
        // store without its sound switches or without the started-game flags.
        using (store.BeginBatch())
        {
            store.DeleteAll();
            ApplySoundStatus();
            store.SetBool("isInitializeOnce", true);
            store.SetBool("isGoingOnGame", true);
        }
        // The run-long inventory still holds the earlier game's items; the room content's class-wide state
        // starts afresh in the next stage by itself.
        if (Item.Instance.Alive())
            Item.Instance!.ReloadFromSave();
        LoadNextScene(NextScene);
    }

    // An absent switch reads as on, as every other reader of the switches has it.
    private void SaveSoundStatus()
    {
        isBGMEnabledBeforeNewGame = Host.Store.GetBool("BGMEnabled", true);
        isSEEnabledBeforeNewGame = Host.Store.GetBool("SEEnabled", true);
    }

    private void ApplySoundStatus()
    {
        Host.Store.SetBool("BGMEnabled", isBGMEnabledBeforeNewGame);
        Host.Store.SetBool("SEEnabled", isSEEnabledBeforeNewGame);
    }
}
