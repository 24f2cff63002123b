/*
 * Loads the shipped scenes and data assets and checks the names they use against the files and
 * catalogues that define them. The tests on the running stage start a StageContent, let it settle,
 * and walk the components of the world with inactive objects included. Most of them collect
 * problems in a list and assert at the end, so one run reports all it found. ArtExists,
 * CatalogueNames and TableKeys read the content folder directly, independent of the engine's own
 * lookup. Events finds the scene events of a component by reflection, so a new event field is
 * checked without a change here.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Escape.Engine.Audio;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests;

/// <summary>
/// Every name the shipped content uses resolves: scenes and assets load, and in the running stage every picture,
/// clip, text key, item id, viewpoint name and event binding exists, and the lists the spots restore hold no gaps.
/// </summary>
public class HouseContentTests
{
    private static readonly string[] Languages = ["ja", "en"];

    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        // scenes.json is the list of scenes, not a scene.
        foreach (var name in SceneReader.SceneNames(StageContent.Root).Where(n => n != "scenes"))
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_loads_without_errors(string scene)
    {
        // Scene files name components by type, so the game's types are registered before the
        // reader meets them; this test starts no stage.
        TypeRegistry.Register(GameAssembly.Assembly);
        var (roots, errors) = SceneReader.Read(StageContent.Root, scene, new DataAssets(StageContent.Root));
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.NotNull(roots);
    }

    [Fact]
    public void Every_data_asset_loads_without_errors()
    {
        // A host over the content folder, so the sound catalogue's clips are found by name.
        using var stage = new StageContent();
        var assets = new DataAssets(StageContent.Root);
        var problems = new List<string>();
        // An asset that loads but reports errors counts as a problem just like one that does not
        // load.
        foreach (var name in assets.AssetNames())
            if (!assets.TryLoad(name, out _, out var errors) || errors.Count > 0)
                problems.Add(name + ": " + string.Join("; ", errors));
        Assert.Empty(problems);
    }

    [Fact]
    public void In_the_running_stage_every_picture_clip_text_item_viewpoint_and_binding_resolves()
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        var world = stage.Host.World;
        // Inactive objects count too: much of the house is hidden until a puzzle or an item
        // reveals it, and a wrong name there would otherwise go unseen.
        var all = world.AllObjects(includeInactive: true).ToList();
        var components = all.SelectMany(o => o.Components).ToList();
        var problems = new List<string>();

        foreach (var image in components.OfType<Image>().Where(i => !string.IsNullOrWhiteSpace(i.Sprite)))
            if (!ArtExists(image.Sprite!))
                problems.Add($"{image.SceneObject.Path}: no picture \"{image.Sprite}\"");

        var clips = CatalogueNames();
        var navigator = CameraManager.Instance!;
        // Null entries in the position list are skipped here and in the loop below. The names that
        // remain are the reference for each viewpoint check further down.
        var viewpoints = navigator.cameraPositionDatas.Where(d => d is not null).Select(d => d!.positionName).ToHashSet();
        foreach (var record in navigator.cameraPositionDatas.Where(d => d is not null))
        {
            // An empty neighbour name is allowed and means there is nowhere to go that way; any
            // other name must be a known viewpoint.
            foreach (var (way, name) in new[] { ("left", record!.left), ("right", record.right), ("under", record.under) })
                if (name.Length > 0 && !viewpoints.Contains(name))
                    problems.Add($"viewpoint {record.positionName}: {way} names the unknown viewpoint \"{name}\"");
            foreach (var clip in new[] { record.moveSound, record.ambienceSound }.Where(c => c.Length > 0))
                if (!clips.Contains(clip))
                    problems.Add($"viewpoint {record.positionName}: no clip \"{clip}\" in the sound catalogue");
        }

        var items = Item.Instance!.itemDefinitions.Where(d => d is not null).Select(d => d!.itemId).ToHashSet();
        // One set of keys for each language, so a key present in Japanese and missing in English
        // is reported for English alone.
        var messages = Languages.ToDictionary(l => l, l => TableKeys(l, "Messages"));
        var names = Languages.ToDictionary(l => l, l => TableKeys(l, Item.ItemNameTable));
        foreach (var id in items)
            foreach (var lang in Languages.Where(l => !names[l].Contains(id)))
                problems.Add($"item {id}: no name in {lang}/{Item.ItemNameTable}");
        // The three local checks that follow let an empty value pass, as those fields are
        // optional. Where a value is required, the switch below adds a check of its own.
        void Message(Component where, string key)
        {
            if (key.Length == 0)
                return;
            foreach (var lang in Languages.Where(l => !messages[l].Contains(key)))
                problems.Add($"{where.SceneObject.Path}: message \"{key}\" missing from {lang}/Messages");
        }
        void ItemId(Component where, string id)
        {
            if (id.Length > 0 && !items.Contains(id))
                problems.Add($"{where.SceneObject.Path}: unknown item \"{id}\"");
        }
        void Clip(Component where, string clip)
        {
            if (clip.Length > 0 && !clips.Contains(clip))
                problems.Add($"{where.SceneObject.Path}: no clip \"{clip}\" in the sound catalogue");
        }

        foreach (var c in components)
        {
            // Stands outside the switch, which takes only one case for each component, so a
            // tappable component gets this check as well as the one for its own kind.
            if (c is TapCollider tap && !viewpoints.Contains(tap.EnableCameraPositionName))
                problems.Add($"{c.SceneObject.Path}: tappable at the unknown viewpoint \"{tap.EnableCameraPositionName}\"");
            switch (c)
            {
                case TapCameraMove move when !viewpoints.Contains(move.MovePositionName):
                    problems.Add($"{c.SceneObject.Path}: moves to the unknown viewpoint \"{move.MovePositionName}\"");
                    break;
                case TapMessageShow show:
                    Message(c, show.messageKey);
                    // Message accepts an empty key, but a spot whose whole purpose is to show a
                    // message needs one.
                    if (show.messageKey.Length == 0)
                        problems.Add($"{c.SceneObject.Path}: a message spot without a key");
                    break;
                case TapItemGet get:
                    ItemId(c, get.itemId);
                    break;
                case TapItemUse use:
                    // A use spot can speak in two ways: when nothing is selected, and for a
                    // particular wrong item. Both keys are checked, along with the ids of the
                    // items it takes and of those it rejects by name.
                    Message(c, use.noItemSelectedMessageKey);
                    foreach (var e in use.itemUseEvents.Where(e => e is not null))
                        ItemId(c, e!.itemId);
                    foreach (var w in use.wrongItemEntries.Where(w => w is not null))
                    {
                        ItemId(c, w!.wrongItemId);
                        Message(c, w.messageKey);
                    }
                    break;
                case SequenceImageInput seq:
                    ItemId(c, seq.requiredItemId);
                    // The button needs a judge to pass its presses to, so a reference left null is
                    // reported.
                    if (seq.judge is null)
                        problems.Add($"{c.SceneObject.Path}: a sequence button without its judge");
                    break;
                case CycleImageInput cycle:
                    Clip(c, cycle.inputSound);
                    break;
                case RotateImageInput rotate:
                    Clip(c, rotate.inputSound);
                    break;
                case MoveImageInput slide:
                    Clip(c, slide.inputSound);
                    break;
                case JudgeMatchAll judge:
                    ItemId(c, judge.usedItemId);
                    // Every viewpoint listed for the opened state must exist, not just the first.
                    foreach (var name in judge.openPositionName.Where(n => !viewpoints.Contains(n)))
                        problems.Add($"{c.SceneObject.Path}: opens at the unknown viewpoint \"{name}\"");
                    // A null entry also fails the type test, so a gap in the inputs is reported by
                    // the same message.
                    if (judge.InputObjects.Any(i => i is not IInputElement))
                        problems.Add($"{c.SceneObject.Path}: an input that is no widget");
                    break;
                case JudgeSequence judge:
                    ItemId(c, judge.usedItemId);
                    break;
            }
            // Each event can hold several bindings, and UnresolvedBindings yields one entry for
            // each that finds no target or operation. The field name is added so that the faulty
            // event can be found in the scene.
            foreach (var (field, e) in Events(c))
                foreach (var unresolved in e.UnresolvedBindings())
                    problems.Add($"{c.SceneObject.Path}#{c.GetType().Name}.{field}: {unresolved}");
        }
        // Join actions lie in a list inside each item definition, one level deeper than Events
        // looks, so they are checked separately.
        foreach (var definition in Item.Instance.itemDefinitions.Where(d => d is not null))
            foreach (var join in definition!.joinTargets)
            {
                if (!items.Contains(join.targetItemId))
                    problems.Add($"item {definition.itemId}: combines with the unknown item \"{join.targetItemId}\"");
                foreach (var unresolved in join.onJoinAction.UnresolvedBindings())
                    problems.Add($"item {definition.itemId}: combination with {join.targetItemId}: {unresolved}");
            }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Catches what the engine itself logged while starting the stage, even if none of the
        // checks above covers it.
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void No_two_judges_share_a_save_key_and_no_restore_list_has_a_gap()
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        var components = stage.Host.World.AllObjects(includeInactive: true).SelectMany(o => o.Components).ToList();

        // Both kinds of judge go into one list because they save to the same store: with a shared
        // key, solving one would make the other look solved after a restart.
        var keys = components.OfType<JudgeMatchAll>().Select(j => (j.SceneObject.Path, j.SaveKey))
            .Concat(components.OfType<JudgeSequence>().Select(j => (j.SceneObject.Path, j.SaveKey))).ToList();
        // Empty keys are refused before the grouping, so the failure names the object and not
        // merely an empty shared key.
        Assert.All(keys, k => Assert.False(string.IsNullOrEmpty(k.SaveKey), k.Path + " has no save key"));
        var shared = keys.GroupBy(k => k.SaveKey).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(shared);

        var gaps = new List<string>();
        // Reports a list once however many nulls it holds. A null here is a reference that did not
        // resolve or was never set.
        void Gaps(Component c, string field, IEnumerable<object?> list)
        {
            if (list.Any(e => e is null))
                gaps.Add($"{c.SceneObject.Path}#{c.GetType().Name}.{field}");
        }
        foreach (var c in components)
            switch (c)
            {
                case TapItemGet get:
                    Gaps(c, "showOnUnlock", get.showOnUnlock);
                    Gaps(c, "hideOnUnlock", get.hideOnUnlock);
                    Gaps(c, "coverOnItemObtained", get.coverOnItemObtained);
                    break;
                case TapItemUse use:
                    Gaps(c, "showOnUse", use.showOnUse);
                    Gaps(c, "hideOnUse", use.hideOnUse);
                    Gaps(c, "itemUseEvents", use.itemUseEvents);
                    break;
                case TapObjectInteract interact:
                    Gaps(c, "showObjects", interact.showObjects);
                    Gaps(c, "hideObjects", interact.hideObjects);
                    break;
                case InitializeStatus init:
                    Gaps(c, "tapItemGets", init.tapItemGets);
                    Gaps(c, "tapItemUses", init.tapItemUses);
                    Gaps(c, "tapObjectInteracts", init.tapObjectInteracts);
                    break;
            }
        Assert.Empty(gaps);

        // Every spot is restored at the start, or it would come back after a relaunch as if never used.
        var start = components.OfType<InitializeStatus>().Single();
        // Compared as sets, so order does not matter, but a spot missing from the start lists
        // fails just as a listed spot that is not in the scene does. Single above also demands
        // exactly one InitializeStatus.
        Assert.Equal(components.OfType<TapItemGet>().ToHashSet(), start.tapItemGets.ToHashSet()!);
        Assert.Equal(components.OfType<TapItemUse>().ToHashSet(), start.tapItemUses.ToHashSet()!);
        Assert.Equal(components.OfType<TapObjectInteract>().ToHashSet(), start.tapObjectInteracts.ToHashSet()!);
    }

    [Fact]
    public void A_use_spot_that_takes_several_items_does_not_go_away_after_the_first()
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        // Only spots with two or more real uses matter; one that takes a single item may vanish
        // once it has been used.
        var spots = stage.Host.World.AllObjects(includeInactive: true)
            .SelectMany(o => o.Components).OfType<TapItemUse>().Where(u => u.itemUseEvents.Count(e => e is not null) > 1);
        foreach (var spot in spots)
        {
            // Holds the spot and everything beneath it, so that hiding any of its own parts is
            // refused too.
            var own = spot.SceneObject.DescendantsAndSelf().ToHashSet();
            Assert.DoesNotContain(spot.hideOnUse, o => o is not null && own.Contains(o));
            // A use could also hide the spot through its event, with SetActive and false. The
            // target is compared both as an object and by path, since a binding can carry either.
            // Writing false.Equals keeps the test valid when the argument is null.
            foreach (var e in spot.itemUseEvents.Where(e => e is not null))
                Assert.DoesNotContain(e!.onUse.Bindings, b => b.Method == "SetActive" && false.Equals(b.Argument)
                    && (ReferenceEquals(b.Target, spot.SceneObject) || b.TargetPath == spot.SceneObject.Path));
        }
    }

    [Fact]
    public void Every_item_of_the_catalogue_can_be_had()
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        // The pick-ups that are still hidden at the start count as well, since they appear in the
        // course of play.
        var pickUps = stage.Host.World.AllObjects(includeInactive: true)
            .SelectMany(o => o.Components).OfType<TapItemGet>().Select(g => g.itemId).ToHashSet();
        var givenByCutScenes = SceneCommand.House().Items.Where(i => i.GivenByCutScene).Select(i => i.Id).ToHashSet();
        // An item can be had in three ways: held from the start, picked up at a spot, or given by
        // a cut-scene. The last is known only from the house description, not from the scene.
        // Whatever none of the three covers is listed.
        var unobtainable = Item.Instance!.itemDefinitions.Where(d => d is not null && !d.acquiredByDefault
            && !pickUps.Contains(d.itemId) && !givenByCutScenes.Contains(d.itemId)).Select(d => d!.itemId).ToList();
        Assert.Empty(unobtainable);
    }

    /// <summary>
    /// The name may already carry its extension; otherwise .svg and .png are tried in turn. The
    /// name "room/door" is thus found as art/room/door.svg.
    /// </summary>
    internal static bool ArtExists(string sprite)
    {
        var stem = Path.Combine(StageContent.Root, "art", sprite);
        return File.Exists(stem) || File.Exists(stem + ".svg") || File.Exists(stem + ".png");
    }

    internal static HashSet<string> CatalogueNames()
    {
        // The catalogue is an object whose array properties each hold clips; the names of all
        // arrays go into one set and properties of other kinds are passed over. A clip without a
        // "name" throws, which fails the calling test.
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(StageContent.Root, "data", "AudioDatabase.json")));
        return json.RootElement.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.Array)
            .SelectMany(p => p.Value.EnumerateArray()).Select(e => e.GetProperty("name").GetString()!).ToHashSet();
    }

    /// <summary>
    /// Gives the keys that have a text to show. A missing file gives an empty set, so each key used
    /// is then reported as missing instead of the test stopping. An entry with empty text is left
    /// out: from {"A": "", "B": "x"} only B is returned.
    /// </summary>
    internal static HashSet<string> TableKeys(string language, string table)
    {
        var path = Path.Combine(StageContent.Root, "text", language, table + ".json");
        if (!File.Exists(path))
            return [];
        using var json = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        return json.RootElement.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length > 0)
            .Select(p => p.Name).ToHashSet();
    }

    // The events of a component: its own fields, and those of the records in its lists (an item-use spot's uses).
    internal static IEnumerable<(string Field, SceneEvent Event)> Events(Component c)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // GetFields also returns inherited fields, except those that are private to a base class.
        foreach (var field in c.GetType().GetFields(Fields))
        {
            var value = field.GetValue(c);
            // A field that holds an event is yielded under its own name; an event inside a list
            // entry gets a name such as itemUseEvents[0].onUse. Arrays of more than one dimension
            // are excluded because indexing them through IList throws. Entries that are components
            // are left out, as the callers visit the world's components one by one anyway, and
            // null entries do not match the pattern.
            if (value is SceneEvent e)
                yield return (field.Name, e);
            else if (value is IList list and not Array { Rank: > 1 })
                for (var i = 0; i < list.Count; i++)
                    if (list[i] is { } entry && entry.GetType().Namespace == typeof(Item).Namespace && entry is not Component)
                        foreach (var inner in entry.GetType().GetFields(Fields))
                            if (inner.GetValue(entry) is SceneEvent ie)
                                yield return ($"{field.Name}[{i}].{inner.Name}", ie);
        }
    }
}
