using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The treasure box, once its three treasures are set in its lid: a chime, and the box opens on the card inside.</summary>
public class TreasureActivationController : ActivationController
{
    public SceneObject? Panel_7_4_1;

    public SceneObject? Panel_7_4_2;

    public SceneObject?[] Treasure1_ShowObjects = Array.Empty<SceneObject?>();
    public SceneObject?[] Treasure1_HideObjects = Array.Empty<SceneObject?>();
    public SceneObject?[] Treasure2_ShowObjects = Array.Empty<SceneObject?>();
    public SceneObject?[] Treasure2_HideObjects = Array.Empty<SceneObject?>();
    public SceneObject?[] Treasure3_ShowObjects = Array.Empty<SceneObject?>();
    public SceneObject?[] Treasure3_HideObjects = Array.Empty<SceneObject?>();

    public TreasureActivationController()
    {
        requiredItemIds = ["Treasure1", "Treasure2", "Treasure3"];
        activationSaveKey = "setAllTreasure";
    }

    [CutSceneStart]
    public void TryActivateTreasure() => TryActivate(nameof(TryActivateTreasure));

    protected override IEnumerator Steps()
    {
        PlaySound("Correct");
        yield return Wait.Seconds(1.0);
        SetActive(Panel_7_4_1, false, nameof(Panel_7_4_1));
        SetActive(Panel_7_4_2, true, nameof(Panel_7_4_2));
        PlaySound("Box2");
        yield return Wait.Seconds(1.0);
    }

    // Each treasure set in the lid comes back on its own fixed key, opened or not.
    protected override void Restore()
    {
        RestoreTreasure("useTreasure1", Treasure1_ShowObjects, Treasure1_HideObjects);
        RestoreTreasure("useTreasure2", Treasure2_ShowObjects, Treasure2_HideObjects);
        RestoreTreasure("useTreasure3", Treasure3_ShowObjects, Treasure3_HideObjects);
        base.Restore();
    }

    private void RestoreTreasure(string key, SceneObject?[] show, SceneObject?[] hide)
    {
        if (!Host.Store.GetBool(key))
            return;
        ObjectSwitch.SetAll(show, true);
        ObjectSwitch.SetAll(hide, false);
    }
}
