using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>An activation controller on a fixture stage, with one entry in each of its lists.</summary>
internal sealed class MachineRig
{
    public ActivationController Controller = null!;
    public SceneObject Shown = null!;
    public SceneObject Hidden = null!;

    public static readonly (string, double)[] Clips = [("NES", 0.5)];

    public static readonly string[] Views = ["2_7_1", "2_22_1"];

    // The controller on its holder with a picture for each of its own objects (the shut box and the TV programmes
    // start shown, the rest off) and one entry in each list.
    public static DwellingStage Build(MachineRig m, string member, MemoryPreferenceStore? store = null, Action<ActivationController>? configure = null) =>
        new(s =>
        {
            var type = typeof(ActivationController).Assembly.GetType("Escape.Game." + member)!;
            m.Controller = (ActivationController)new SceneObject("Holder").AddComponent(type);
            s.Roots.Add(m.Controller.SceneObject);
            foreach (var field in type.GetFields().Where(f => f.FieldType == typeof(SceneObject)))
                field.SetValue(m.Controller, ItemUseRig.Picture(s, field.Name, active: field.Name is "Panel_7_4_1" or "Cooking" or "Anime"));
            m.Shown = ItemUseRig.Picture(s, "Shown");
            m.Hidden = ItemUseRig.Picture(s, "Hidden", active: true);
            m.Controller.ShowObjects = [m.Shown, null];
            m.Controller.HideObjects = [null, m.Hidden];
            configure?.Invoke(m.Controller);
        }, store, clips: Clips, viewpoints: Views);

    public static void Try(ActivationController controller, string op) => controller.GetType().GetMethod(op)!.Invoke(controller, null);
}
