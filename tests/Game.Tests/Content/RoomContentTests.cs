/*
 * Loads the shipped stage and checks how its content is wired, mostly by reading the component
 * graph instead of playing it. A test builds its own StageContent, loads the stage, flattens the
 * components of every object into a list and filters that by type. Offenders are gathered as
 * paths, keys or names and compared with an empty set, so a failure lists them. Only the sequence
 * button test sends input: it selects the needed item, goes to the viewpoint, taps, and compares
 * snapshots of the panel from before and after.
 */
using System.Numerics;
using System.Reflection;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>
/// The room content of the shipped stage: what the judges, spots and buttons raise, what the cut-scenes switch, and
/// what every button shows when pressed.
/// </summary>
public class RoomContentTests
{
    /// <summary>
    /// Inactive objects are included because much of what the tests check starts hidden and would
    /// otherwise be passed over in silence.
    /// </summary>
    private static List<Component> Components(StageContent stage) =>
        stage.Host.World.AllObjects(includeInactive: true).SelectMany(o => o.Components).ToList();

    /// <summary>
    /// Looks the bound method up by name on the target's runtime type, as a public instance method
    /// without parameters, and asks for the attribute. A missing target or an unknown method name
    /// gives null, which the comparison with true turns into false.
    /// </summary>
    private static bool StartsCutScene(SceneEventBinding binding) =>
        binding.Target?.GetType().GetMethod(binding.Method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)
            ?.IsDefined(typeof(CutSceneStartAttribute), inherit: true) == true;

    [Fact]
    public void Every_match_all_judge_announces_its_solve_by_starting_a_cut_scene()
    {
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);

        // One binding that starts a cut-scene is enough; a judge may raise other things besides.
        var unbound = Components(stage).OfType<JudgeMatchAll>()
            .Where(j => !j.OnCorrectEvent.Bindings.Any(StartsCutScene)).Select(j => j.SaveKey).Order();

        Assert.Empty(unbound);
    }

    [Fact]
    public void No_cut_scene_switches_the_object_of_another_cut_scene_or_what_holds_it()
    {
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);
        var cutScenes = Components(stage).OfType<CutSceneFrame>().ToList();
        Assert.NotEmpty(cutScenes);

        // Climbs from the object holding b to the root. If a lists X and b sits on X/Y, the walk
        // visits Y, then X, and reports the clash: switching X for one cut-scene would also switch
        // the holder of the other.
        var clashes = new List<string>();
        foreach (var a in cutScenes)
            foreach (var listed in a.ListedObjects.Where(o => o is not null))
                foreach (var b in cutScenes.Where(b => b != a))
                    for (var o = b.SceneObject; o is not null; o = o.Parent)
                        if (o == listed)
                            clashes.Add($"{a} lists {listed!.Path}, which holds {b}");
        Assert.Empty(clashes);
    }

    [Fact]
    public void Every_reveal_puts_out_an_item_that_waits_on_the_key_that_opens_its_box_and_is_restored_at_the_start()
    {
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);
        var components = Components(stage);
        var pickUps = components.OfType<InitializeStatus>().Single().tapItemGets.ToHashSet();
        string? KeyOf(StandardReveal reveal)
        {
            // The binding must point at this very reveal, not merely at one of the same type.
            bool Raises(SceneEvent e) => e.Bindings.Any(b => ReferenceEquals(b.Target, reveal) && StartsCutScene(b));
            // Joins the keys of all starters, be they judges or taps. No starter gives null, which
            // the caller reports; two or more make SingleOrDefault throw, so either way the test
            // fails.
            return components.OfType<JudgeMatchAll>().Where(j => Raises(j.OnCorrectEvent)).Select(j => j.SaveKey)
                .Concat(components.OfType<JudgeSequence>().Where(j => Raises(j.OnCorrectEvent)).Select(j => j.SaveKey))
                .Concat(components.OfType<TapObjectInteract>().Where(i => Raises(i.onTapEvent)).Select(i => i.unlockKey))
                .SingleOrDefault();
        }

        var reveals = components.OfType<StandardReveal>().ToList();
        // Pins the count, so a reveal that drops out of the stage cannot escape the loop
        // unnoticed. Adding or removing one means changing this number.
        Assert.Equal(24, reveals.Count);
        foreach (var reveal in reveals)
        {
            var key = KeyOf(reveal);
            Assert.True(key is not null, $"{reveal} is started by exactly one judge or tap");
            // The item is found by the field's name prefix. A reveal without such a field puts out
            // no item and is done once its key is checked; two such fields would throw.
            var item = reveal.GetType().GetFields().SingleOrDefault(f => f.Name.StartsWith("ItemGet_", StringComparison.Ordinal));
            if (item is null)
                continue;
            var spot = (item.GetValue(reveal) as SceneObject)?.GetComponent<TapItemGet>();
            Assert.True(spot is not null, $"{reveal}.{item.Name} is a pick-up spot");
            Assert.Contains(spot, pickUps);
            Assert.True(spot!.requireConditionToAppear && spot.conditionSaveKey == key,
                $"{spot.SceneObject.Path} appears once \"{key}\" is set, not \"{spot.conditionSaveKey}\"");
            // The field name carries the item's id, so a field wired to another item's spot fails
            // here.
            Assert.Equal("ItemGet_" + spot.itemId, item.Name);
        }
    }

    [Fact]
    public void A_pick_up_that_starts_hidden_inside_something_has_an_appear_condition()
    {
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);
        // Judged right after loading, before anything is played. ActiveInHierarchy is also false
        // when only a parent is off, which covers spots inside closed things.
        var hidden = Components(stage).OfType<TapItemGet>()
            .Where(g => !g.SceneObject.ActiveInHierarchy && !g.requireConditionToAppear).Select(g => g.SceneObject.Path);
        Assert.Empty(hidden);
    }

    /// <summary>Every sequence button of the house: its viewpoint, path and the item it needs selected.</summary>
    public static TheoryData<string> Buttons()
    {
        // This stage is disposed before the cases run, so the data carries paths and each case
        // finds its button again in a stage of its own.
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);
        var data = new TheoryData<string>();
        foreach (var button in Components(stage).OfType<SequenceImageInput>())
            data.Add(button.SceneObject.Path);
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Every_sequence_button_answers_a_press_with_something_to_see(string path)
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        var button = stage.Find(path).GetComponent<SequenceImageInput>()!;
        Assert.True(button.effectBehaviour?.SceneObject.GetComponent<ISequenceInputEffect>() is not null, path + " has a feedback effect");
        if (button.requiredItemId.Length > 0)
        {
            Item.Instance!.AddItem(Item.Instance.GetItemDefinition(button.requiredItemId));
            Item.Instance.SelectItem(button.requiredItemId);
        }
        // Item and viewpoint are settled before the first snapshot, so their changes are not
        // credited to the press.
        HouseProgress.GoTo(stage, button.EnableCameraPositionName);
        var panel = stage.Panel(button.EnableCameraPositionName);
        var before = Look(panel);

        stage.Tap(button.SceneObject);
        // A short step catches the effect under way; one that returns to its starting look could
        // be missed later.
        stage.T.Advance(0.05);

        // Only visibility, scale, rotation and alpha count, compared exactly: a scale going from 1
        // to 0.9 is a change, a swapped sprite alone is not.
        var changed = Look(panel).Where(kv => !Equals(before.GetValueOrDefault(kv.Key), kv.Value)).Select(kv => kv.Key).ToList();
        Assert.True(changed.Count > 0, path + " shows nothing when pressed");
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    // What can be seen of a panel: which objects show, and their scale, turn and opacity.
    private static Dictionary<string, (bool Shown, Vector2 Scale, float Rotation, float Alpha)> Look(SceneObject panel) =>
        panel.DescendantsAndSelf(includeInactive: true).ToDictionary(o => o.Path, o =>
            (o.ActiveInHierarchy, o.Transform.LocalScale, o.Transform.Rotation, o.GetComponent<Image>()?.Alpha ?? 1f));

    [Fact]
    public void Every_viewpoint_a_cut_scene_cuts_to_or_watches_is_in_the_viewpoint_table()
    {
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);
        var components = Components(stage);
        var table = components.OfType<CameraManager>().Single().cameraPositionDatas.Select(d => d!.positionName).ToHashSet();

        // Constants belong to the class, so each cut-scene type is read once, and only for those
        // it declares itself. The pendulum's viewpoint is a field per component, so every instance
        // is read, whatever the form of its name.
        var named = components.OfType<CutSceneFrame>().Select(c => c.GetType()).Distinct()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.GetRawConstantValue() is string v && ViewpointName.IsMatch(v))
                .Select(f => (Where: $"{t.Name}.{f.Name}", Name: (string)f.GetRawConstantValue()!)))
            .Concat(components.OfType<PendulumEffects>().Select(p => (Where: p.SceneObject.Path, Name: p.targetCameraPosition)))
            .ToList();

        // Shows that the reflection still finds constants; with nothing found, the check below
        // would pass emptily.
        Assert.Contains(named, n => n.Where == "BreakerEffects.UpTheLadder");
        Assert.Empty(named.Where(n => !table.Contains(n.Name)).Select(n => $"{n.Where}: {n.Name}"));
    }

    /// <summary>
    /// Matches the whole string: 5_5_2 passes, while 5_5 and View_5_5_2 do not.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex ViewpointName = new(@"^\d+_\d+_\d+$");

    /// <summary>Each picture a reveal fades in that a list or a restore also switches on, and the alpha the fade ends at.</summary>
    public static TheoryData<string, string, float> FadedPictures => new()
    {
        { nameof(MusicBoxEffects), nameof(MusicBoxEffects.Image_MusicBoxOpen), 1f },
        { nameof(TVEffects), nameof(TVEffects.Image_Anime), 1f },
        { nameof(StoveEffects), nameof(StoveEffects.Boil3), 1f },
        { nameof(BalancedFlueEffects), nameof(BalancedFlueEffects.Panel_5_5_2_Yuge1), BalancedFlueEffects.SteamAlpha },
        { nameof(BalancedFlueEffects), nameof(BalancedFlueEffects.Panel_5_5_2_Yuge2), BalancedFlueEffects.SteamAlpha },
    };

    // A switch on shows a picture at the alpha the scene gives it, so a restart shows it as the reveal left it.
    [Theory]
    [MemberData(nameof(FadedPictures))]
    public void A_picture_a_reveal_fades_in_is_authored_at_the_alpha_its_fade_ends_at(string reveal, string field, float alpha)
    {
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);
        var component = Components(stage).Single(c => c.GetType().Name == reveal);

        var picture = (SceneObject)component.GetType().GetField(field)!.GetValue(component)!;

        Assert.Equal(alpha, picture.GetComponent<Image>()!.Alpha, 3);
        // The picture must be among the cut-scene's listed objects, except for MusicBoxEffects,
        // which is let through without being listed.
        var cut = (CutSceneFrame)component;
        Assert.True(cut.ListedObjects.Contains(picture) || reveal == nameof(MusicBoxEffects), $"{picture.Path} comes back by a list");
    }

    [Fact]
    public void A_component_that_switches_its_own_object_off_sits_alone_on_an_empty_holder()
    {
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);
        var selfSwitching = Components(stage).Where(c => c is BreakerEffects or ItemSetActivator).ToList();
        // Guards against an empty selection, which would satisfy the last assertion without
        // testing anything.
        Assert.Contains(selfSwitching, c => c is BreakerEffects);

        // Switching an object off takes its children and its other components with it. The count
        // includes the component itself, so 1 is allowed and 2 is crowded.
        var crowded = selfSwitching.Where(c => c.SceneObject.Children.Count > 0 || c.SceneObject.Components.Count > 1)
            .Select(c => c.SceneObject.Path);

        Assert.Empty(crowded);
    }
}
