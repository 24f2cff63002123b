using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The item-use cut-scenes in their frame: first wait, steps at their times, the end, and what each leaves behind.</summary>
[Collection("Game statics")]
public class ItemUseCutSceneTests
{
    private const double Frame = 1.0 / 60;

    internal static readonly (string, double)[] Clips = [("Potya", 3), ("ItemSet2", 0.5), ("Zokin", 5), ("Baloon", 0.5), ("Long", 10)];

    internal static readonly string[] Views = ["7_1_1", "7_3_1"];

    internal sealed class Rig
    {
        public ItemUseCutScene Scene = null!;
        public readonly Dictionary<string, SceneObject> Pictures = new();
        public SceneObject Shown = null!;
        public SceneObject Hidden = null!;
    }

    internal static SceneObject Picture(StageBuild s, string name, bool active = false)
    {
        var obj = s.Object(name, active);
        obj.AddComponent<Image>();
        return obj;
    }

    // The member on its holder, a picture for each of its picture fields, and one entry in each list.
    internal static DwellingStage Build(Rig r, string member, Action<ItemUseCutScene>? configure = null) => new(s =>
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

    internal static void Use(ItemUseCutScene scene) =>
        scene.GetType().GetMethods().Single(m => m.Name.StartsWith("Use", StringComparison.Ordinal) && m.GetParameters().Length == 0).Invoke(scene, null);

    // member, first wait, end of the cut-scene, whether it switches its own object off after the gate opens
    [Theory]
    [InlineData(nameof(ShinkansenToySequence), 0.5, 3.0, false)]
    [InlineData(nameof(StepladderSequence), 1.0, 4.0, false)]
    [InlineData(nameof(DustClothSequence), 1.0, 7.3, true)]
    [InlineData(nameof(GussetNeedleSequence), 0.5, 1.8 + 0.2, false)]
    public void The_cut_scene_holds_the_gate_from_the_call_to_its_end_and_leaves_its_lists_applied(string member, double firstWait, double end,
        bool ownObjectOff)
    {
        var r = new Rig();
        using var stage = Build(r, member);
        stage.Load();
        var t0 = stage.Now;

        Use(r.Scene);
        Assert.True(ControlTapObject.onGoingEvent);
        Assert.True(stage.EventPanel.ActiveSelf);
        var first = r.Pictures.Values.Where(p => p.Name is not ("Image_Dust" or "LadderTop" or "BreakerBox")).ToList();
        stage.RunUntil(t0 + firstWait - Frame);
        Assert.All(first, p => Assert.False(p.ActiveSelf, p.Name));
        Assert.DoesNotContain(stage.T.Audio.History, v => v.ClipName != "Long");

        stage.RunUntil(t0 + end - 2 * Frame);
        Assert.True(ControlTapObject.onGoingEvent, "the gate is held until the end");
        Assert.False(r.Shown.ActiveSelf);
        stage.RunUntil(t0 + end + 6 * Frame);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.False(stage.EventPanel.ActiveSelf);
        Assert.True(r.Shown.ActiveSelf);
        Assert.False(r.Hidden.ActiveSelf);
        Assert.Equal(!ownObjectOff, r.Scene.SceneObject.ActiveSelf);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_toy_train_plops_in_then_shows_its_numbers_over_three_times_as_long_while_every_effect_fades_away()
    {
        var r = new Rig();
        using var stage = Build(r, nameof(ShinkansenToySequence));
        stage.Load();
        var t0 = stage.Now;
        var train1 = r.Pictures["Image_Shinkansen1"].GetComponent<Image>()!;
        var train2 = r.Pictures["Image_Shinkansen2"].GetComponent<Image>()!;

        Use(r.Scene);
        stage.RunUntil(t0 + 0.5 + 2 * Frame);
        var potya = stage.T.Audio.History.Single(v => v.ClipName == "Potya");
        Assert.Equal(t0 + 0.5, potya.StartedAt, 1);
        Assert.True(r.Pictures["Image_Shinkansen1"].ActiveSelf);
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.Equal(1f, train1.Alpha, 3);

        // Another effect started while the plop still sounds is cut by the same fade.
        stage.RunUntil(t0 + 1.2);
        SoundManager.Instance!.PlaySFX("Long");
        stage.RunUntil(t0 + 1.5 + 3 * Frame);
        Assert.True(r.Pictures["Image_Shinkansen2"].ActiveSelf);
        stage.RunUntil(t0 + 2.0 + 3 * Frame);
        Assert.All(stage.T.Audio.History.Where(v => v.ClipName is "Potya" or "Long"), v => Assert.Equal(t0 + 2.0, v.EndedAt!.Value, 1));
        // Halfway through its 1.5 s fade the second picture is not yet solid.
        stage.RunUntil(t0 + 2.25);
        Assert.InRange(train2.Alpha, 0.2f, 0.95f);
        stage.RunUntil(t0 + 3.0 + 3 * Frame);
        Assert.Equal(1f, train2.Alpha, 3);
    }

    [Fact]
    public void The_stepladder_is_set_at_the_corridor_then_the_view_from_its_top_fades_in()
    {
        var r = new Rig();
        using var stage = Build(r, nameof(StepladderSequence));
        stage.Load();
        var t0 = stage.Now;

        Use(r.Scene);
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.Equal("7_1_1", CameraManager.Instance!.CurrentPositionName);
        Assert.False(r.Pictures["Image_LadderSet"].ActiveSelf);
        stage.RunUntil(t0 + 1.5 + 3 * Frame);
        Assert.Equal(t0 + 1.5, stage.T.Audio.History.Single(v => v.ClipName == "ItemSet2").StartedAt, 1);
        Assert.True(r.Pictures["Image_LadderSet"].ActiveSelf);
        Assert.False(r.Pictures["LadderTop"].ActiveSelf);
        stage.RunUntil(t0 + 2.5 + 3 * Frame);
        Assert.Equal("7_3_1", CameraManager.Instance.CurrentPositionName);
        Assert.False(r.Pictures["LadderTop"].ActiveSelf);
        stage.RunUntil(t0 + 3.0 + 4 * Frame);
        Assert.True(r.Pictures["LadderTop"].ActiveSelf);
        Assert.True(r.Pictures["BreakerBox"].ActiveSelf);
        Assert.Equal(r.Pictures["LadderTop"].GetComponent<Image>()!.Alpha, r.Pictures["BreakerBox"].GetComponent<Image>()!.Alpha);
        Assert.True(r.Pictures["BreakerBox"].GetComponent<Image>()!.Alpha < 1f, "faded in, not switched on");
    }
}
