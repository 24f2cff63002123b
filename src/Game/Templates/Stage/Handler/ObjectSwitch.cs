using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>Switches the objects of a scene-data list on or off; empty or destroyed entries are skipped.</summary>
internal static class ObjectSwitch
{
    public static void SetAll(IEnumerable<SceneObject?>? objects, bool active)
    {
        if (objects is null)
            return;
        foreach (var obj in objects)
            if (obj.Alive())
                obj!.SetActive(active);
    }
}
