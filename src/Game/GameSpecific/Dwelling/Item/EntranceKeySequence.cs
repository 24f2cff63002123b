using System.Collections;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The last cut-scene: the front-door key turns, the door opens, the music fades, the view cuts outside where the
/// parents come up to the gate, the ending music starts, the screen goes white, the game is marked finished and
/// the ending loads behind the loading screen. The common controls never come back, and the gate opens under the
/// white panel, which takes every tap.
/// </summary>
/// <remarks>
/// Nothing is saved before the end, so a game left during the finale still offers to continue. The next stage start
/// gives that game its way out again: the key comes back to the bar and the door to its locked look.
/// </remarks>
public class EntranceKeySequence : CutSceneFrame
{
    /// <summary>The scene-data names of the private loading screen fields.</summary>
    public const string LoadingUIField = nameof(_loadingUI);

    public const string SliderField = nameof(_slider);

    public const string NextScene = "EndingScene";

    public SceneObject? Image_Key1;
    public SceneObject? Image_Key2;
    public SceneObject? Panel_3_1_2;
    public SceneObject? Image_Parents;
    public SceneObject?[] showAfterUse = Array.Empty<SceneObject?>();
    public SceneObject?[] hideAfterUse = Array.Empty<SceneObject?>();

    /// <summary>The item used on the front door: given back when a game was left during the finale.</summary>
    public string keyItemId = "EntranceKey";

    [SceneField] internal SceneObject? _loadingUI;
    [SceneField] internal Slider? _slider;

    private RoutineHandle? _load;

    protected override IReadOnlyList<SceneObject?>? ShowList => showAfterUse;

    protected override IReadOnlyList<SceneObject?>? HideList => hideAfterUse;

    protected override void OnCreate() => RecoverUnfinishedFinale();

    [CutSceneStart]
    public void UseEntranceKeySequence() => PlayCutScene(nameof(UseEntranceKeySequence));

    public void LoadNextScene(string sceneName) => _load = SceneLoading.Begin(this, _load, sceneName, _loadingUI, _slider);

    protected override IEnumerator Steps()
    {
        yield return TurnKey(Image_Key1, nameof(Image_Key1), Image_Key2, nameof(Image_Key2));

        CutTo("3_1_1");
        yield return Wait.Seconds(0.5);

        PlaySound("Door4");
        FadeIn(Panel_3_1_2, 0.5f, nameof(Panel_3_1_2));
        SoundManager.Instance?.FadeOutBGM(2f);
        yield return Wait.Seconds(1);

        CutTo("8_1_1");
        yield return Wait.Seconds(2.5);

        FadeIn(Image_Parents, 3f, nameof(Image_Parents));
        yield return Wait.Seconds(0.5);

        // Through the switch: with it on the ending music starts with the ambience outside, with it off all is still.
        SoundManager.Instance?.SetBGMEnabled(Host.Store.GetBool("BGMEnabled", true), "BGM2");
        yield return Wait.Seconds(5);
    }

    // In place of the frame's epilogue: the controls stay out, the stage is left for the ending.
    protected override IEnumerator Closing()
    {
        UIFadeHelper.FadeInWhitePanel(3f);
        UIFadeHelper.HideEventPanel();
        ControlTapObject.StopEvent();
        yield return Wait.Seconds(5);

        Host.Store.SetBool("isGoingOnGame", false);
        ApplyLists();
        LoadNextScene(NextScene);
    }

    // A used key while the game is still under way: the game was left before the finale's end. The key goes back
    // before its use is forgotten, so a stop between the two writes still recovers at the next start.
    private void RecoverUnfinishedFinale()
    {
        var store = Host.Store;
        if (string.IsNullOrEmpty(keyItemId) || !store.GetBool("use" + keyItemId) || !store.GetBool("isGoingOnGame"))
            return;
        Log.Warning($"EntranceKeySequence on {SceneObject.Path}: the last game was left during the finale; {keyItemId} is given back.");
        var inventory = Item.Instance.Alive() ? Item.Instance : null;
        if (inventory?.GetItemDefinition(keyItemId) is { } key)
        {
            inventory.AddItem(key);
        }
        else
        {
            store.SetBool("get" + keyItemId, true);
            store.SetBool("has" + keyItemId, true);
        }
        store.SetBool("use" + keyItemId, false);
    }
}
