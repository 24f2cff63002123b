using System.Text.Json.Nodes;
using System.Text;
using Escape.Engine.Animation;
using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>Everything the generator writes, by path under content/, and what it found wrong on the way.</summary>
public sealed record GeneratedContent(IReadOnlyDictionary<string, string> Files, IReadOnlyList<HouseProblem> Problems)
{
    public bool Failed => Problems.Any(p => p.IsError);

    /// <summary>Folders the generator owns entirely: a file there that it no longer writes is stale.</summary>
    public static readonly string[] OwnedFolders = ["data/viewpoints", "data/items", "data/animators", "art/house", "art/" + Art.Story.ScreenArt.Folder, "data/hints", "art/hints"];
}

/// <summary>Turns a house description into the stage scene, its viewpoint and item assets and its pictures.</summary>
public static class HouseContent
{
    public static GeneratedContent Generate(HouseDescription house, IViewArt art)
    {
        var index = new HouseIndex(house);
        var problems = HouseCheck.Run(index).ToList();
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (problems.Any(p => p.IsError))
            return new GeneratedContent(files, problems);

        var scene = new StageFrame(index).Build();
        files[$"scenes/{StageFrame.SceneName}.json"] = scene.ToText(
            "The house's stage, written by tools/HouseGen (scene command); regenerate instead of editing by hand.");
        foreach (var vp in house.Viewpoints)
            files[$"data/viewpoints/{vp.Name}.json"] = JsonText.Format(ViewpointAsset(index, vp));
        foreach (var item in house.Items)
        {
            files[$"data/items/{item.Id}.json"] = JsonText.Format(ItemAsset(item));
            foreach (var (sprite, svg) in art.ItemPictures(item))
                files[$"art/{sprite}.svg"] = svg;
        }
        foreach (var animator in house.Animators)
            files[$"data/{StageFrame.AnimatorAsset(animator.Name)}.json"] = JsonText.Format(AnimatorAsset(animator));
        foreach (var panel in index.Panels)
            AddPictures(files, index, panel, art);
        foreach (var (sprite, svg) in UiPictures.All)
            files[$"art/{sprite}.svg"] = svg;
        foreach (var (sprite, svg) in MenuPictures.All)
            files[$"art/{sprite}.svg"] = svg;
        HintContent.Add(files, index, problems);
        problems.AddRange(art.Problems.Select(p => new HouseProblem(false, "art", p)));
        return new GeneratedContent(files, problems);
    }

    /// <summary>
    /// The item-name table of every language (text/&lt;lang&gt;/ItemName.json), in the bar's order. Written only for the
    /// house the game ships: the tables sit among the hand-written ones, which a stand-in house shares.
    /// </summary>
    public static IEnumerable<(string Path, string Text)> ItemNameTables(HouseDescription house)
    {
        var items = house.Items.OrderBy(i => i.SortOrder).ToList();
        foreach (var language in items.SelectMany(i => i.Names).Select(n => n.Language).Distinct())
        {
            var table = new JsonObject();
            foreach (var item in items)
                table[item.Id] = item.Names.First(n => n.Language == language).Name;
            yield return ($"text/{language}/{Item.ItemNameTable}.json", JsonText.Format(table));
        }
    }

    /// <summary>Writes the files under <paramref name="contentDir"/> and removes stale ones from the folders it owns.</summary>
    public static void Write(GeneratedContent content, string contentDir)
    {
        foreach (var (path, text) in content.Files)
        {
            var full = Path.Combine(contentDir, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text, new UTF8Encoding(false));
        }
        foreach (var stale in StaleFiles(content, contentDir))
            File.Delete(Path.Combine(contentDir, stale));
    }

    /// <summary>Files in the generator's folders that it does not write (left from an earlier house).</summary>
    public static IEnumerable<string> StaleFiles(GeneratedContent content, string contentDir)
    {
        foreach (var folder in GeneratedContent.OwnedFolders)
        {
            var dir = Path.Combine(contentDir, folder);
            if (!Directory.Exists(dir))
                continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var relative = Path.GetRelativePath(contentDir, file).Replace('\\', '/');
                if (!content.Files.ContainsKey(relative))
                    yield return relative;
            }
        }
    }

    private static JsonObject ViewpointAsset(HouseIndex index, Viewpoint vp)
    {
        var (row, column) = index.Place(vp.Name);
        var (x, y) = StageLayout.ViewPosition(row, column);
        return new JsonObject
        {
            ["type"] = nameof(CameraPositionData),
            [nameof(CameraPositionData.positionName)] = vp.Name,
            [nameof(CameraPositionData.position)] = Json.Vec(x, y, 0),
            [nameof(CameraPositionData.left)] = vp.Left,
            [nameof(CameraPositionData.right)] = vp.Right,
            [nameof(CameraPositionData.under)] = vp.Under,
            [nameof(CameraPositionData.moveSound)] = vp.MoveSound,
            [nameof(CameraPositionData.ambienceSound)] = vp.Ambience,
            [nameof(CameraPositionData.ambienceVolume)] = Json.Number(vp.AmbienceVolume),
        };
    }

    private static JsonObject AnimatorAsset(AnimatorDef animator) => new()
    {
        ["type"] = nameof(AnimatorController),
        [nameof(AnimatorController.DefaultState)] = AnimatorDef.RestState,
        [nameof(AnimatorController.States)] = new JsonArray(
        [
            Json.Object((nameof(AnimatorState.Name), AnimatorDef.RestState)),
            .. animator.States.Select(s => (JsonNode)Json.Object(
                (nameof(AnimatorState.Name), s.Name),
                (nameof(AnimatorState.SpeedParameter), s.SpeedParameter),
                (nameof(AnimatorState.Clip), Json.Object(
                    (nameof(AnimationClip.Name), s.Name),
                    (nameof(AnimationClip.Length), Json.Number(s.Seconds)),
                    (nameof(AnimationClip.Tracks), new JsonArray(Json.Object(
                        (nameof(AnimationTrack.Property), nameof(AnimatedProperty.Rotation)),
                        (nameof(AnimationTrack.Keys), new JsonArray(
                            Json.Object((nameof(AnimationKeyframe.Time), 0), (nameof(AnimationKeyframe.Value), 0)),
                            Json.Object((nameof(AnimationKeyframe.Time), Json.Number(s.Seconds)), (nameof(AnimationKeyframe.Value), Json.Number(s.Degrees)))))))))))),
            .. animator.Spins.Select(s => (JsonNode)Json.Object(
                (nameof(AnimatorState.Name), s.Name),
                (nameof(AnimatorState.Clip), Json.Object(
                    (nameof(AnimationClip.Name), s.Name),
                    (nameof(AnimationClip.Length), Json.Number(s.Seconds)),
                    (nameof(AnimationClip.Loop), true),
                    (nameof(AnimationClip.Tracks), new JsonArray(Json.Object(
                        (nameof(AnimationTrack.Property), nameof(AnimatedProperty.Scale)),
                        (nameof(AnimationTrack.Keys), new JsonArray(
                            SpinKey(0, 1), SpinKey(s.Seconds / 2, -1), SpinKey(s.Seconds, 1)))))))))),
            .. animator.Flips.Select(FlipStateJson),
        ]),
        [nameof(AnimatorController.Transitions)] = new JsonArray(
        [
            .. animator.Spins.Select(s => (JsonNode)Json.Object(
                (nameof(AnimatorTransition.From), "*"),
                (nameof(AnimatorTransition.To), s.Name),
                (nameof(AnimatorTransition.Trigger), s.Trigger))),
            .. animator.Flips.Select(f => (JsonNode)Json.Object(
                (nameof(AnimatorTransition.From), AnimatorDef.RestState),
                (nameof(AnimatorTransition.To), f.Name),
                (nameof(AnimatorTransition.Trigger), f.Trigger))),
        ]),
    };

    private static JsonObject SpinKey(float time, float width) =>
        Json.Object((nameof(AnimationKeyframe.Time), Json.Number(time)), (nameof(AnimationKeyframe.Vector), Json.Vec(width, 1)));

    private static JsonNode FlipStateJson(FlipState f)
    {
        var keys = new JsonArray(f.Sprites.Select((sprite, i) => (JsonNode)Json.Object(
            (nameof(AnimationKeyframe.Time), Json.Number(f.Seconds * i / f.Sprites.Count)),
            (nameof(AnimationKeyframe.Sprite), sprite))).ToArray());
        var track = Json.Object((nameof(AnimationTrack.Property), nameof(AnimatedProperty.Sprite)), (nameof(AnimationTrack.Keys), keys));
        var clip = Json.Object(
            (nameof(AnimationClip.Name), f.Name),
            (nameof(AnimationClip.Length), Json.Number(f.Seconds)),
            (nameof(AnimationClip.Loop), true),
            (nameof(AnimationClip.Tracks), new JsonArray(track)));
        return Json.Object((nameof(AnimatorState.Name), f.Name), (nameof(AnimatorState.Clip), clip));
    }

    private static JsonObject ItemAsset(ItemDef item) => new()
    {
        ["type"] = nameof(ItemDefinition),
        [nameof(ItemDefinition.itemId)] = item.Id,
        [nameof(ItemDefinition.displayName)] = item.DisplayName,
        [nameof(ItemDefinition.icon)] = item.IconSprite,
        [nameof(ItemDefinition.detailImage)] = item.DetailSprite,
        [nameof(ItemDefinition.zoomTargets)] = new JsonArray(item.Zooms.Select(z => (JsonNode)Json.Object(
            (nameof(ZoomTarget.key), z.Key), (nameof(ZoomTarget.zoomSprite), z.Sprite), (nameof(ZoomTarget.saveFlagKey), z.SaveFlagKey))).ToArray()),
        [nameof(ItemDefinition.zoomHotspotPrefab)] = item.Zooms.Count > 0 ? StageFrame.HotspotTemplatePath : "",
        [nameof(ItemDefinition.joinTargets)] = new JsonArray(item.Joins.Select(j => (JsonNode)Json.Object(
            (nameof(JoinTarget.targetItemId), j.TargetItemId),
            (nameof(JoinTarget.onJoinAction), Json.Event(j.Operations.Select(o => o.Arg is null ? EventOp.Call(o.Target, o.Op) : EventOp.With(o.Target, o.Op, o.Arg)))))).ToArray()),
        [nameof(ItemDefinition.sortOrder)] = item.SortOrder,
        [nameof(ItemDefinition.acquiredByDefault)] = item.HeldFromStart,
    };

    /// <summary>
    /// In a close-up, the big things at the top of the view (the box, the lock, the clock) cast a shadow down and to
    /// the right on the surface behind them, the light coming from the upper left as in the rooms.
    /// </summary>
    private static IEnumerable<Part> CastShadows(Viewpoint vp, IReadOnlyList<PlacedThing> things)
    {
        if (vp.MoveSound != "Move2")
            yield break;
        var seen = new HashSet<Area>();
        foreach (var t in things.Where(t => t.Parent is null && t.Thing.Kind.Length > 0 && t.Thing.Look != ThingLook.Hidden))
        {
            var box = t.Thing.Box;
            if (box.W * box.H < StageLayout.Picture.W * StageLayout.Picture.H * 0.12f || box.W >= StageLayout.Picture.W * 0.95f || !seen.Add(box))
                continue;
            // The shadow follows what the thing really draws in its box, and only a body that fills most of its
            // box (a cabinet, a lock box) casts one: a shape with a handle or a stand would show a box-shaped shadow.
            var probe = new Art.SvgCanvas((int)MathF.Ceiling(box.W), (int)MathF.Ceiling(box.H));
            Art.ArtKit.Draw(probe, t.Thing.Kind, new Art.Box(0, 0, box.W, box.H), t.Thing.State);
            if (probe.Bounds is not { } drawn || drawn.W * drawn.H < box.W * box.H * 0.8f)
                continue;
            box = new Area(box.X + drawn.X, box.Y + drawn.Y, drawn.W, drawn.H);
            var (dx, dy) = (MathF.Min(24, StageLayout.Picture.W - box.X - box.W), MathF.Min(30, StageLayout.Picture.H - box.Y - box.H));
            // Only where it shows: a strip down the right and one along the bottom.
            if (dx > 0 && dy > 0)
            {
                yield return new Part("cast_shadow", new Area(box.X + box.W - dx, box.Y + dy * 2, dx * 2, box.H - dy));
                yield return new Part("cast_shadow", new Area(box.X + dx, box.Y + box.H - dy, box.W - dx, dy * 2));
            }
        }
    }

    // A viewpoint's picture holds its parts and every baked thing that no thing of its own owns; a thing with a look
    // of its own gets a picture the size of its box with its own baked things in it, and so do the states of
    // cycling widgets.
    private static void AddPictures(SortedDictionary<string, string> files, HouseIndex index, PanelInfo panel, IViewArt art)
    {
        var vp = panel.Viewpoint.Name;
        var things = index.ThingsOf(vp);
        IEnumerable<Part> BakedInto(PlacedThing? owner, Area origin) => things
            .Where(t => t.Thing.Look == ThingLook.Baked && t.PictureOwner == owner)
            .Select(t => new Part(t.Thing.Kind, t.Thing.Box with { X = t.Thing.Box.X - origin.X, Y = t.Thing.Box.Y - origin.Y }, t.Thing.State));

        // A thing drawn into the picture that a tap answers gets a soft light behind it, so it stands out from the
        // furniture that only decorates.
        IEnumerable<Part> Lit(Part part)
        {
            var thing = things.FirstOrDefault(t => t.Thing.Look == ThingLook.Baked && t.Thing.Kind == part.Kind && t.Thing.Box == part.Box);
            if (thing?.Thing.Tap is MoveTap or MessageTap or InteractTap && part.Kind.Length > 0)
            {
                var (dx, dy) = (part.Box.W * 0.12f, part.Box.H * 0.12f);
                var x = MathF.Max(0, part.Box.X - dx);
                var y = MathF.Max(0, part.Box.Y - dy);
                yield return new Part("tap_glow", new Area(x, y, MathF.Min(StageLayout.Picture.W, part.Box.X + part.Box.W + dx) - x,
                    MathF.Min(StageLayout.Picture.H, part.Box.Y + part.Box.H + dy) - y));
            }
            yield return part;
        }

        var room = index.RoomOf(panel.Viewpoint)!;
        var backdrop = panel.Viewpoint.Background.Length > 0 ? panel.Viewpoint.Background : room.Background;
        files[$"art/{StageFrame.PanelSprite(vp)}.svg"] = art.Picture(backdrop,
            [.. CastShadows(panel.Viewpoint, things), .. panel.Viewpoint.Parts, .. BakedInto(null, StageLayout.Picture).SelectMany(Lit)]);
        foreach (var placed in things)
        {
            var thing = placed.Thing;
            if (thing.Look == ThingLook.Own)
                files[$"art/{StageFrame.ThingSprite(vp, thing.Name)}.svg"] =
                    art.Thing(thing.Kind, thing.State, thing.Box.W, thing.Box.H, BakedInto(placed, thing.Box).ToList());
            for (var i = 0; i < thing.Frames.Count; i++)
                files[$"art/{StageFrame.FrameSprite(vp, thing, i)}.svg"] = art.Thing(thing.Kind, thing.Frames[i], thing.Box.W, thing.Box.H, []);
            foreach (var (name, state) in TapEmitters.For(thing.Tap).StatePictures(thing, thing.Tap))
                files[$"art/{StageFrame.ThingSprite(vp, name)}.svg"] = art.Thing(thing.Kind, state, thing.Box.W, thing.Box.H, []);
        }
    }
}
