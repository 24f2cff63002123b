using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>
/// An item-use cut-scene on a fixture stage: the member on its holder, a picture for each of its picture fields (and
/// for its rectangles the picture they move), one entry in each list, and the effects and viewpoints it needs.
/// </summary>
internal sealed class ItemUseRig
{
    public ItemUseCutScene Scene = null!;
    public readonly Dictionary<string, SceneObject> Pictures = new();
    public SceneObject Shown = null!;
    public SceneObject Hidden = null!;

    public static readonly (string, double)[] Clips = [("Potya", 3), ("ItemSet2", 0.5), ("Zokin", 5), ("Baloon", 0.5), ("Long", 10)];

    public static readonly string[] Views = ["7_1_1", "7_3_1"];

    public static SceneObject Picture(StageBuild s, string name, bool active = false)
    {
        var obj = s.Object(name, active);
        obj.AddComponent<Image>();
        return obj;
    }

    // The member on its holder, a picture for each of its picture fields, and one entry in each list.
    public static DwellingStage Build(ItemUseRig r, string member, Action<ItemUseCutScene>? configure = null) => new(s =>
    {
        var type = typeof(ItemUseCutScene).Assembly.GetType("Escape.Game." + member)!;
        r.Scene = (ItemUseCutScene)new SceneObject("Holder").AddComponent(type);
        s.Roots.Add(r.Scene.SceneObject);
        foreach (var field in type.GetFields().Where(f => f.FieldType == typeof(SceneObject)))
        {
            // The dust starts on the mirror; every other picture comes in during the cut-scene.
            var picture = Picture(s, field.Name, active: field.Name == "Image_Dust");
            field.SetValue(r.Scene, picture);
            r.Pictures[field.Name] = picture;
        }
        foreach (var field in type.GetFields().Where(f => f.FieldType == typeof(RectTransform)))
            field.SetValue(r.Scene, r.Pictures.Values.First(p => field.Name.Contains("needle") ? p.Name == "GussetNeedle" : p.Name == "Image_DustCloth").Transform);
        if (r.Scene is StepladderSequence ladder)
        {
            var top = Picture(s, "LadderTop");
            var box = Picture(s, "BreakerBox");
            ladder.Panel_7_3_2_ImageObjects = [top, null, box];
            r.Pictures["LadderTop"] = top;
            r.Pictures["BreakerBox"] = box;
        }
        r.Shown = Picture(s, "Shown");
        r.Hidden = Picture(s, "Hidden", active: true);
        r.Scene.showAfterUse = [r.Shown, null];
        r.Scene.hideAfterUse = [null, r.Hidden];
        configure?.Invoke(r.Scene);
    }, clips: Clips, viewpoints: Views);

    public static void Use(ItemUseCutScene scene) =>
        scene.GetType().GetMethods().Single(m => m.Name.StartsWith("Use", StringComparison.Ordinal) && m.GetParameters().Length == 0).Invoke(scene, null);
}
