/*
 * Reveals one picture object, plays an optional sound, switches two lists of objects on and off,
 * then switches off its own object. Both checks on the picture come first, so a rejected call
 * changes nothing in the room.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>Puts an item's picture into the room when scene data calls <see cref="ActivateItem"/>.</summary>
public class ItemSetActivator : Component
{
    public SceneObject? itemObject;

    /// <summary>Empty: no sound.</summary>
    public string sfxName = "ItemSet";

    public List<SceneObject?> ShowObjects = new();

    public List<SceneObject?> HideObjects = new();

    public void ActivateItem()
    {
        if (!itemObject.Alive())
        {
            Log.Warning("🔧 itemObjectが設定されていません");
            return;
        }
        if (itemObject!.GetComponent<Image>() is null)
        {
            Log.Warning("🖼 itemObjectにImageが見つかりません");
            return;
        }
        itemObject.SetActive(true);
        Log.Info("✅ アイテム表示: " + itemObject.Name);
        if (!string.IsNullOrEmpty(sfxName))
        {
            SoundManager.Instance?.PlaySFX(sfxName);
            Log.Info("🔊 効果音再生: " + sfxName);
        }
        foreach (var obj in ShowObjects)
            if (obj.Alive())
                obj!.SetActive(true);
        // Runs after the show pass, so an object in both lists ends up hidden.
        foreach (var obj in HideObjects)
            if (obj.Alive())
                obj!.SetActive(false);
        // Comes last, so listing this component's own object in ShowObjects does not keep it
        // active.
        SceneObject.SetActive(false);
    }
}
