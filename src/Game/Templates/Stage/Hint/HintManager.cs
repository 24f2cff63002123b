using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The hints of the current puzzle: the first is unlocked by a rewarded advert, the second (the answer) the same way
/// once the first was seen; an unlocked hint is free afterwards. Unlocks are saved per puzzle under its state name.
/// </summary>
public class HintManager : Component
{
    public const string HintTable = "HintTable";
    public const string Hint1 = "Hint1";
    public const string Hint2 = "Hint2";
    public const string Hint1ViewedSuffix = "_Hint1Viewed";
    public const string Hint2ViewedSuffix = "_Hint2Viewed";

    public PuzzleManager? puzzleManager;
    public Text? hintText;
    public Image? hintImage;

    /// <summary>The choice view: the two hint buttons and their confirmation texts.</summary>
    public SceneObject? hintBeforePanel;

    /// <summary>The hint view: one hint's text and picture.</summary>
    public SceneObject? hintDisplayPanel;

    public Button? hint1Button;
    public Button? hint2Button;

    private string? currentState;
    private int currentPuzzleIndex = -1;

    // Bumped by every lookup, so a slower earlier one cannot overwrite the hint shown last.
    private int _lookup;

    /// <summary>The state name of the current puzzle, or null.</summary>
    public string? CurrentState => currentState;

    public int CurrentPuzzleIndex => currentPuzzleIndex;

    protected override void OnStart() => InitializePuzzleState();

    /// <summary>Works out the current puzzle again and sets which buttons can be pressed.</summary>
    public void InitializePuzzleState()
    {
        if (!puzzleManager.Alive())
        {
            Log.Warning($"HintManager on {SceneObject.Path} has no puzzle list; no hint can be shown.");
            currentPuzzleIndex = -1;
            currentState = null;
        }
        else
        {
            currentPuzzleIndex = puzzleManager!.GetNextUnsolvedPuzzleIndex();
            if (currentPuzzleIndex == -1)
            {
                Log.Info("全ての謎が解決済みです。");
                currentState = null;
            }
            else
            {
                currentState = puzzleManager.GetPuzzleStateByIndex(currentPuzzleIndex);
                Log.Info("ゲーム開始時の状態: " + currentState);
            }
        }
        UpdateHintButtons();
    }

    public void OnHint1ButtonPressed() => OnHintButtonPressed(Hint1, Hint1ViewedSuffix);

    public void OnHint2ButtonPressed() => OnHintButtonPressed(Hint2, Hint2ViewedSuffix);

    /// <summary>Hides the hint view only; the panel stays open until it is closed.</summary>
    public void OnCloseButtonPressed()
    {
        if (hintDisplayPanel.Alive())
            hintDisplayPanel!.SetActive(false);
    }

    private void OnHintButtonPressed(string hintType, string suffix)
    {
        if (string.IsNullOrEmpty(currentState))
            return;
        if (Host.Store.GetBool(currentState + suffix))
        {
            DisplayHint(hintType);
            return;
        }
        var rewarded = ShowRewardAds.Instance;
        if (!rewarded.Alive())
        {
            Log.Warning($"HintManager on {SceneObject.Path}: the stage has no rewarded advert; {hintType} stays locked.");
            return;
        }
        rewarded!.ShowRewardedAd(granted =>
        {
            if (!granted)
            {
                Log.Info("報酬広告の表示に失敗しました。");
                return;
            }
            Log.Info("報酬広告が表示され、報酬を受け取りました。");
            if (!IsAlive || string.IsNullOrEmpty(currentState))
                return;
            // Saved before it is shown: a player who paid for it keeps it whatever happens next.
            Host.Store.SetBool(currentState + suffix, true);
            DisplayHint(hintType);
            UpdateHintButtons();
        });
    }

    private void DisplayHint(string hintType)
    {
        if (string.IsNullOrEmpty(currentState))
            return;
        var hint = puzzleManager.Alive() ? puzzleManager!.GetHintByIndex(currentPuzzleIndex) : null;
        if (hint is null)
            return;
        var first = hintType == Hint1;
        var key = first ? hint.hintKey1 : hint.hintKey2;
        var picture = first ? hint.hintImage1 : hint.hintImage2;

        var lookup = ++_lookup;
        Host.Localization.GetEntryAsync(HintTable, key).Completed += op =>
        {
            if (lookup != _lookup || !IsAlive)
                return;
            var entry = op.Result;
            var text = entry.Text ?? "";
            if (entry.Status is TextEntryStatus.MissingEntry or TextEntryStatus.MissingTable)
                Log.Warning($"HintManager on {SceneObject.Path}: no text for \"{key}\" in \"{HintTable}\" ({entry.Status}).");
            if (hintText.Alive())
                hintText!.Value = text;
            Log.Info(hintType + " を表示: " + text);
        };

        if (hintImage.Alive())
        {
            hintImage!.Sprite = picture ?? "";
            hintImage.SceneObject.SetActive(!string.IsNullOrEmpty(picture));
        }
        if (hintBeforePanel.Alive())
            hintBeforePanel!.SetActive(false);
        if (hintDisplayPanel.Alive())
            hintDisplayPanel!.SetActive(true);
    }

    private void UpdateHintButtons()
    {
        var any = !string.IsNullOrEmpty(currentState);
        if (hint1Button.Alive())
            hint1Button!.Interactable = any;
        if (hint2Button.Alive())
            hint2Button!.Interactable = any && Host.Store.GetBool(currentState + Hint1ViewedSuffix);
    }
}
