using System.Text.Json.Nodes;
using Escape.Engine.Animation;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// Builds "Stage1Scene": the sound service, the inventory, and one "Canvas" holding, in drawing order, the panels
/// (every viewpoint's picture with its things), the cursor buttons, the top bar, the inventory bar, the event, black
/// and white panels, the item detail view, the message box, the start-up and its curtain.
/// </summary>
public sealed class StageFrame
{
    public const string SceneName = "Stage1Scene";
    public const string CanvasName = "Canvas";
    public const string HotspotTemplatePath = CanvasName + "/ItemDetail/Templates/ZoomHotspot";

    private readonly HouseIndex _index;
    private readonly Dictionary<(string Viewpoint, string Thing), SceneNode> _thingNodes = new();
    private readonly Dictionary<string, SceneNode> _panelNodes = new(StringComparer.Ordinal);
    private readonly List<string> _pickUps = new();
    private readonly List<string> _uses = new();
    private readonly List<string> _interacts = new();
    private SceneNode? _puzzles;
    private SceneNode? _machines;

    // Room content: where each component sits, and the operations the framework's events raise on it.
    private readonly List<(SceneNode Node, ContentComponent Component)> _content = new();
    private readonly Dictionary<string, List<EventOp>> _solved = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<EventOp>> _restored = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Viewpoint, string Thing, string Item), List<EventOp>> _used = new();
    private readonly Dictionary<(string Viewpoint, string Thing), List<EventOp>> _tapped = new();
    private readonly Dictionary<(string Viewpoint, string Thing), string> _effects = new();

    public StageFrame(HouseIndex index) => _index = index;

    /// <summary>Art name of a viewpoint's composed picture.</summary>
    public static string PanelSprite(string viewpoint) => "house/" + viewpoint;

    /// <summary>Art name of a thing's own picture (or of one state of a cycling widget).</summary>
    public static string ThingSprite(string viewpoint, string thingName) => "house/" + viewpoint + "/" + thingName;

    public SceneDoc Build()
    {
        var doc = new SceneDoc();
        AddSound(doc);
        AddInventory(doc);
        ScreenParts.AddScreenshotTool(doc);
        AddAdverts(doc);

        var canvas = doc.Root(CanvasName).At(0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        canvas.Add("Image").Set("Color", "#4a3b2e").Set("RaycastTarget", false);
        var panels = AddPanels(canvas);
        AddNavigator(canvas, panels);
        var (menu, hint) = AddTopBar(canvas);
        var menus = new StageMenus(_index, canvas, menu, hint);
        AddInventoryBar(canvas);
        var eventPanel = FullScreen(canvas, "EventPanel", "#00000000").Inactive();
        var black = FullScreen(canvas, "BlackPanel", "#000000").Inactive();
        var white = FullScreen(canvas, "WhitePanel", "#ffffff").Inactive();
        AddDetailView(canvas, [menu, hint, menus.MemoButton]);
        AddMessageBox(canvas);
        menus.AddPanels();
        var start = canvas.Child("InitializeStatus");
        var curtain = FullScreen(canvas, "InitializePanel", "#2e2620");
        start.Add("InitializeStatus")
            .Set("InitializePanel", curtain.Ref)
            .Set("tapItemGets", Json.Refs(_pickUps))
            .Set("tapItemUses", Json.Refs(_uses))
            .Set("tapObjectInteracts", Json.Refs(_interacts))
            .Set("blackPanel", black.Ref)
            .Set("whitePanel", white.Ref)
            .Set("eventPanel", eventPanel.Ref)
            .Set("commonUIImages", Json.Refs([menu.RefTo("Image"), hint.RefTo("Image"), menus.MemoButton.RefTo("Image")]));
        AddLoadingPanel(canvas);
        return doc;
    }

    /// <summary>The stage's own screen objects that room content may name (<see cref="FieldValue.Screen"/>).</summary>
    public static readonly IReadOnlyList<string> ScreenObjects = [LoadingPanel, LoadingPanel + "/Bar"];

    public const string LoadingPanel = ScreenParts.LoadingPanelName;

    // Above everything, the white panel included: the finale leaves the stage behind it.
    private static void AddLoadingPanel(SceneNode canvas) => ScreenParts.LoadingPanel(canvas);

    // The run's one sound service; a later stage load's copy removes itself.
    internal static void AddSound(SceneDoc doc)
    {
        var sound = doc.Root("Sound");
        var music = sound.Child("Music");
        music.Add("AudioSource").Set("Loop", true).Set("Volume", 0.6f);
        var effects = sound.Child("Effects");
        effects.Add("AudioSource");
        var ambience = sound.Child("Ambience");
        ambience.Add("AudioSource").Set("Loop", true);
        var specific = sound.Child("SpecificAmbience");
        specific.Add("AudioSource").Set("Loop", true);
        sound.Add("SoundManager")
            .Set("bgmSource", music.RefTo("AudioSource"))
            .Set("sfxSource", effects.RefTo("AudioSource"))
            .Set("ambienceSource", ambience.RefTo("AudioSource"))
            .Set("specificAmbienceSource", specific.RefTo("AudioSource"))
            .Set("audioDatabase", Json.Asset("AudioDatabase"));
        sound.Add("AudioLoader").Set("audioDatabase", Json.Asset("AudioDatabase"));
    }

    // The network's start-up and the app-open advert live for the run (a later load's copies remove themselves);
    // the interstitial and the foreground watch belong to each scene that holds them, the banner and the rewarded
    // advert to the stage only (the title's and the ending's buttons sit where a banner would go).
    internal static void AddAdverts(SceneDoc doc, bool stage = true)
    {
        doc.Root("AdManager").Add("AdManager");
        doc.Root("AppOpenAdManager").Add("AppOpenAdManager").Set("adUnitId_Android", "desktop-app-open");
        var adverts = doc.Root("Adverts");
        if (stage)
            adverts.Child("Banner").Add("ShowBannerAds").Set("adUnitId_Android", "desktop-banner");
        adverts.Child("Interstitial").Add("ShowInterstitialAds").Set("adUnitId_Android", "desktop-interstitial");
        if (stage)
            adverts.Child("Rewarded").Add("ShowRewardAds").Set("adUnitId_Android", "desktop-rewarded");
        adverts.Child("AppOpen").Add("MainScene");
    }

    private void AddInventory(SceneDoc doc) =>
        doc.Root("Item").Add("Item").Set("itemDefinitions", Json.Strings(_index.House.Items.Select(i => Json.Asset("items/" + i.Id))));

    private SceneNode AddPanels(SceneNode canvas)
    {
        var rows = _index.Panels.Count == 0 ? 1 : _index.Panels.Max(p => p.Row) + 1;
        var columns = _index.Panels.Count == 0 ? 1 : _index.Panels.Max(p => p.Column) + 1;
        var start = _index.Viewpoint("1_1_1") is null ? (0f, StageLayout.RoomTop) : StageLayout.ViewPosition(_index.Place("1_1_1").Row, _index.Place("1_1_1").Column);
        var root = canvas.Child("Panels").At(start.Item1, start.Item2, columns * StageLayout.ColumnStride, rows * StageLayout.RowStride);
        _puzzles = canvas.Child("Puzzles");
        _machines = canvas.Child("Machines");

        // Judges in the house's order (the order of play), so their stage-start restores run in that order too.
        foreach (var puzzle in _index.House.Puzzles)
            JudgeNode(puzzle);

        // Every object first, so the show and hide lists can name things of later panels.
        foreach (var panel in _index.Panels)
        {
            var vp = panel.Viewpoint.Name;
            var (x, y) = StageLayout.PanelAt(panel.Row, panel.Column);
            var node = root.Child(panel.Name, x, y, StageLayout.RoomWidth, StageLayout.RoomHeight);
            node.Add("Image").Set("Sprite", PanelSprite(vp)).Set("RaycastTarget", false);
            _panelNodes[panel.Name] = node;
            foreach (var placed in _index.ThingsOf(vp))
            {
                var parent = placed.Parent is null ? node : _thingNodes[(vp, placed.Parent.Thing.Name)];
                var origin = placed.Parent?.Thing.Box ?? StageLayout.Picture;
                _thingNodes[(vp, placed.Thing.Name)] = parent.Child(placed.Thing.Name, placed.Thing.Box.X - origin.X, placed.Thing.Box.Y - origin.Y,
                    placed.Thing.Box.W, placed.Thing.Box.H);
            }
        }
        PlanContent();
        foreach (var placed in _index.Things)
            AddThing(placed, _thingNodes[(placed.Viewpoint, placed.Thing.Name)]);
        foreach (var puzzle in _index.House.Puzzles)
            AddJudge(puzzle);
        AddContent();
        return root;
    }

    // Places every room-content component (holders are the last children of their viewpoint's panel) and notes the
    // operations each framework event raises on it, before the spots and judges that raise them are written.
    private void PlanContent()
    {
        foreach (var component in _index.House.Components)
        {
            var node = component.On.Length > 0 ? NodeOf(component.On, component.Viewpoint)
                : component.AfterJudges ? _machines!.Child(component.HolderName)
                : _panelNodes[_index.Panel(component.Viewpoint).Name].Child(component.HolderName);
            var self = node.RefTo(component.Type);
            foreach (var hook in component.Hooks)
            {
                switch (hook)
                {
                    case ContentHook.SolvedHook solved:
                        OpsOf(_solved, solved.Puzzle).Add(EventOp.Call(self, solved.Op));
                        break;
                    case ContentHook.RestoredHook restored:
                        OpsOf(_restored, restored.Puzzle).Add(EventOp.Call(self, restored.Op));
                        break;
                    case ContentHook.UsedHook used:
                    {
                        var spot = Place(used.Spot, component.Viewpoint);
                        OpsOf(_used, (spot.Viewpoint, spot.Thing.Name, used.ItemId)).Add(EventOp.Call(self, used.Op));
                        break;
                    }
                    case ContentHook.TappedHook tapped:
                    {
                        var spot = Place(tapped.Thing, component.Viewpoint);
                        OpsOf(_tapped, (spot.Viewpoint, spot.Thing.Name)).Add(EventOp.Call(self, tapped.Op));
                        break;
                    }
                    case ContentHook.EffectHook effect:
                    {
                        var button = Place(effect.Button, component.Viewpoint);
                        _effects[(button.Viewpoint, button.Thing.Name)] = self;
                        break;
                    }
                }
            }
            _content.Add((node, component));
        }
    }

    private void AddContent()
    {
        foreach (var (node, component) in _content)
        {
            var spec = node.Add(component.Type);
            foreach (var field in component.Fields)
                spec.Set(field.Name, FieldJson(field.Value, component.Viewpoint));
        }
    }

    private JsonNode? FieldJson(FieldValue value, string viewpoint) => value switch
    {
        FieldValue.ThingRef thing => JsonValue.Create(NodeOf(thing.Name, viewpoint).Ref),
        FieldValue.ThingList list => Json.Refs(Refs(list.Names, viewpoint)),
        FieldValue.ComponentRef component => JsonValue.Create(NodeOf(component.Owner, viewpoint).RefTo(component.Type)),
        FieldValue.JudgeRef judge => JsonValue.Create(JudgeRef(_index.Puzzle(judge.Puzzle)!)),
        FieldValue.ScreenRef screen => JsonValue.Create("@" + CanvasName + "/" + screen.Path + (screen.Type.Length > 0 ? "#" + screen.Type : "")),
        FieldValue.TextValue text => JsonValue.Create(text.Value),
        FieldValue.TextList texts => Json.Strings(texts.Values),
        FieldValue.NumberValue number => Json.Number(number.Value),
        FieldValue.FlagValue flag => JsonValue.Create(flag.Value),
        _ => throw new InvalidOperationException($"Unknown field value {value}."),
    };

    private static List<EventOp> OpsOf<TKey>(Dictionary<TKey, List<EventOp>> table, TKey key) where TKey : notnull
    {
        if (!table.TryGetValue(key, out var ops))
            table[key] = ops = new List<EventOp>();
        return ops;
    }

    // A thing or panel named from a viewpoint, as the show and hide lists name them (checked before building).
    private SceneNode NodeOf(string name, string viewpoint)
    {
        var found = _index.Resolve(name, viewpoint) ?? throw new InvalidOperationException($"\"{name}\" names nothing (checked before building).");
        return found.Thing is null ? _panelNodes[found.Panel.Name] : _thingNodes[(found.Thing.Viewpoint, found.Thing.Thing.Name)];
    }

    private PlacedThing Place(string name, string viewpoint) =>
        _index.Resolve(name, viewpoint)?.Thing ?? throw new InvalidOperationException($"\"{name}\" names no thing (checked before building).");

    private string JudgeRef(Puzzle puzzle) => JudgeNode(puzzle).RefTo(puzzle.Judge == JudgeKind.MatchAll ? "JudgeMatchAll" : "JudgeSequence");

    private void AddThing(PlacedThing placed, SceneNode node)
    {
        var thing = placed.Thing;
        var vp = placed.Viewpoint;
        node.Active = thing.Active;
        if (thing.RestScale != 1)
        {
            // A smaller object scaled back up about its middle: on screen it fills its box, as drawn.
            var r = node.Rect!.Value;
            var (w, h) = (r.W / thing.RestScale, r.H / thing.RestScale);
            node.Rect = RectSpec.TopLeft(r.X + (r.W - w) / 2, r.Y + (r.H - h) / 2, w, h).PivotedAt(0.5f, 0.5f) with { Scale = thing.RestScale };
        }
        else if (PivotOf(thing) is var (px, py))
        {
            node.Rect = node.Rect!.Value.PivotedAt((px - thing.Box.X) / thing.Box.W, (py - thing.Box.Y) / thing.Box.H);
        }
        if (thing.Look == ThingLook.Own)
        {
            var image = node.Add("Image").Set("Sprite", ThingSprite(vp, thing.Name)).Set("RaycastTarget", false);
            if (thing.Alpha != 1)
                image.Set("Alpha", thing.Alpha);
        }
        if (thing.Animator.Length > 0)
            node.Add(nameof(Animator)).Set(nameof(Animator.Controller), Json.Asset(AnimatorAsset(thing.Animator)));
        // A viewport with nothing to scroll: it only keeps what moves inside it within its box.
        if (thing.ClipsInside)
            node.Add(nameof(Escape.Engine.Ui.ScrollView)).Set("Horizontal", false).Set("Vertical", false).Set("ClipsChildren", true);
        if (thing.Tap is NoTap)
            return;
        node.Add("BoxHitArea");
        switch (thing.Tap)
        {
            case MoveTap move:
                Handler(node, "TapCameraMove", vp).Set("MovePositionName", move.Target);
                break;
            case MessageTap message:
                Handler(node, "TapMessageShow", vp).Set("messageKey", message.Key);
                break;
            case PickUpTap pick:
                Handler(node, "TapItemGet", vp)
                    .Set("itemId", pick.ItemId)
                    .Set("showOnUnlock", Json.Refs(Refs(pick.Show, vp)))
                    .Set("hideOnUnlock", Json.Refs(Refs(pick.Hide, vp)))
                    .Set("coverOnItemObtained", Json.Refs(Refs(pick.Cover, vp)))
                    .Set("requireConditionToAppear", pick.AppearsWhen.Length > 0)
                    .Set("conditionSaveKey", pick.AppearsWhen);
                _pickUps.Add(node.RefTo("TapItemGet"));
                break;
            case UseItemTap use:
            {
                var show = Refs(use.Show, vp).ToList();
                var hide = Refs(use.Hide, vp).ToList();
                // A use that no room content answers switches to the used look at once, and what the use uncovers (an
                // item waiting on its "use" key) comes into view.
                IEnumerable<EventOp> OnUse(ItemUse u) => _used.TryGetValue((vp, thing.Name, u.ItemId), out var bound) ? bound
                    : Switch(show.Concat(PickUpsWaitingFor("use" + u.ItemId)), hide).Append(EventOp.With(node.Ref, "SetActive", false));
                Handler(node, "TapItemUse", vp)
                    .Set("itemUseEvents", new JsonArray(use.Uses.Select(u => (JsonNode)Json.Object(
                        ("itemId", u.ItemId),
                        ("onUse", Json.Event(OnUse(u))),
                        ("removeOnUse", u.RemoveOnUse),
                        ("conditionKey", u.ConditionKey),
                        ("deleteIfConditionMet", u.DeleteIfConditionMet),
                        ("useConditionKey", u.UseConditionKey))).ToArray()))
                    .Set("showOnUse", Json.Refs(show))
                    .Set("hideOnUse", Json.Refs(hide))
                    .Set("initializeByOtherPlace", use.RestoredElsewhere)
                    .Set("wrongItemEntries", new JsonArray(use.WrongItems.Select(w => (JsonNode)Json.Object(
                        ("wrongItemId", w.ItemId), ("messageKey", w.MessageKey))).ToArray()))
                    .Set("noItemSelectedMessageKey", use.NoItemMessage);
                _uses.Add(node.RefTo("TapItemUse"));
                break;
            }
            case InteractTap interact:
            {
                var show = Refs(interact.Show, vp).ToList();
                var hide = Refs(interact.Hide, vp).ToList();
                Handler(node, "TapObjectInteract", vp)
                    .Set("showObjects", Json.Refs(show))
                    .Set("hideObjects", Json.Refs(hide))
                    .Set("unlockKey", interact.UnlockKey)
                    // A tap that no room content answers switches to the open look at once, the item inside included.
                    .Set("onTapEvent", Json.Event(_tapped.TryGetValue((vp, thing.Name), out var bound) ? bound
                        : Switch(show.Concat(PickUpsWaitingFor(interact.UnlockKey)), hide).Append(EventOp.With(node.Ref, "SetActive", false))));
                _interacts.Add(node.RefTo("TapObjectInteract"));
                break;
            }
            case CycleTap cycle:
            {
                var states = new List<string>();
                for (var i = 0; i < cycle.States.Count; i++)
                {
                    var state = node.Child(StateName(thing, i), 0, 0, thing.Box.W, thing.Box.H);
                    state.Active = i == 0;
                    state.Add("Image").Set("Sprite", ThingSprite(vp, StateName(thing, i))).Set("RaycastTarget", false);
                    states.Add(state.Ref);
                }
                Handler(node, "CycleImageInput", vp).Set("imageStates", Json.Refs(states)).Set("inputSound", cycle.Sound);
                break;
            }
            case RotateTap rotate:
                Handler(node, "RotateImageInput", vp)
                    .Set("target", node.Ref)
                    .Set("rotationStep", rotate.StepDegrees)
                    .Set("inputSound", rotate.Sound);
                break;
            case SlideTap slide:
            {
                var rect = node.Rect!.Value;
                Handler(node, "MoveImageInput", vp)
                    .Set("target", node.Ref)
                    .Set("positionValues", new JsonArray(slide.Offsets.Select(o => (JsonNode)Json.Vec(rect.X + o.X, rect.Y + o.Y, 0)).ToArray()))
                    .Set("inputSound", slide.Sound);
                break;
            }
            case SequenceTap seq:
            {
                var button = Handler(node, "SequenceImageInput", vp)
                    .Set("inputIndex", seq.Index)
                    .Set("requiredItemId", seq.RequiredItemId)
                    .Set("requiredFlagKeyForJudge", seq.RequiredFlag)
                    .Set("judge", JudgeNode(_index.Puzzle(seq.Puzzle)!).RefTo("JudgeSequence"));
                if (_effects.TryGetValue((vp, thing.Name), out var effect))
                    button.Set(nameof(Escape.Game.SequenceImageInput.effectBehaviour), effect);
                break;
            }
            case CheckTap check:
                Handler(node, "JudgeMatchAllTrigger", vp)
                    .Set("judge", JudgeNode(_index.Puzzle(check.Puzzle)!).RefTo("JudgeMatchAll"))
                    .Set("pushSound", check.Sound);
                break;
        }
    }

    // Pick-ups that appear once a flag is set; the tap that sets it in play shows them too.
    private IEnumerable<string> PickUpsWaitingFor(string key) => _index.Things
        .Where(t => t.Thing.Tap is PickUpTap { AppearsWhen.Length: > 0 } p && p.AppearsWhen == key)
        .Select(t => _thingNodes[(t.Viewpoint, t.Thing.Name)].Ref);

    // The point a thing turns and scales about, in picture pixels: a turning widget turns about its own point (its
    // middle unless it names one), hit area and all; null keeps the top-left corner.
    private static (float X, float Y)? PivotOf(Thing thing) =>
        thing.Tap is RotateTap rotate ? rotate.Pivot ?? (thing.Box.X + thing.Box.W / 2, thing.Box.Y + thing.Box.H / 2) : thing.Pivot;

    /// <summary>The data asset of an animator controller.</summary>
    public static string AnimatorAsset(string name) => "animators/" + name;

    /// <summary>Art name of one of a thing's extra pictures that its animator flips through.</summary>
    public static string FrameSprite(string viewpoint, Thing thing, int index) =>
        ThingSprite(viewpoint, thing.Name + "_f" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The object of each state picture of a cycling widget, a child of the widget.</summary>
    public static string StateName(Thing widget, int index) => widget.Name + "_" + index;

    private static ComponentSpec Handler(SceneNode node, string type, string viewpoint) =>
        node.Add(type).Set("EnableCameraPositionName", viewpoint);

    private static IEnumerable<EventOp> Switch(IEnumerable<string> show, IEnumerable<string> hide) =>
        show.Select(s => EventOp.With(s, "SetActive", true)).Concat(hide.Select(h => EventOp.With(h, "SetActive", false)));

    private IEnumerable<string> Refs(IEnumerable<string> names, string viewpoint)
    {
        foreach (var name in names)
        {
            var found = _index.Resolve(name, viewpoint) ?? throw new InvalidOperationException($"\"{name}\" names nothing (checked before building).");
            yield return found.Thing is null ? _panelNodes[found.Panel.Name].Ref : _thingNodes[(found.Thing.Viewpoint, found.Thing.Thing.Name)].Ref;
        }
    }

    // Judges sit together outside the panels: a reveal that swaps a viewpoint's panel must not switch its judge off.
    private SceneNode JudgeNode(Puzzle puzzle) =>
        _puzzles!.Children.FirstOrDefault(c => c.Name == puzzle.JudgeName) ?? _puzzles.Child(puzzle.JudgeName);

    private void AddJudge(Puzzle puzzle)
    {
        var node = JudgeNode(puzzle);
        var widgets = puzzle.Widgets.Select(w => _thingNodes[(puzzle.Viewpoint, w)]).ToList();
        // A judge whose restore no room content answers puts the solved look back itself.
        var solvedLook = Json.Event(_restored.TryGetValue(puzzle.SaveKey, out var restore) ? restore
            : Switch(Refs(puzzle.SolvedShow, puzzle.Viewpoint), Refs(puzzle.SolvedHide, puzzle.Viewpoint)));
        var judge = node.Add(puzzle.Judge == JudgeKind.MatchAll ? "JudgeMatchAll" : "JudgeSequence");
        if (_solved.TryGetValue(puzzle.SaveKey, out var solved))
            judge.Set(nameof(Escape.Game.JudgeMatchAll.OnCorrectEvent), Json.Event(solved));
        if (puzzle.Judge == JudgeKind.MatchAll)
        {
            judge
                .Set("OnLoadSolvedState", solvedLook)
                .Set("InputObjects", Json.Refs(widgets.Select(w => w.RefTo("IInputElement"))))
                .Set("AnswerIndexes", Json.Ints(puzzle.Answer))
                .Set("SaveKey", puzzle.SaveKey)
                .Set("openPositionName", Json.Strings([puzzle.Viewpoint]))
                .Set("requiredFlagKeyForJudge", puzzle.RequiredFlag)
                .Set("useExternalTrigger", puzzle.CheckedByButton)
                .Set("usedItemId", puzzle.UsedItemId);
            return;
        }
        var buttons = _index.Things
            .Where(t => t.Thing.Tap is SequenceTap s && s.Puzzle == puzzle.SaveKey)
            .Select(t => _thingNodes[(t.Viewpoint, t.Thing.Name)].RefTo("SequenceImageInput"));
        judge
            .Set("OnLoadSolvedState", solvedLook)
            .Set("SaveKey", puzzle.SaveKey)
            .Set("correctSequence", Json.Ints(puzzle.Answer))
            .Set("inputButtons", Json.Refs(buttons))
            .Set("usedItemId", puzzle.UsedItemId);
    }

    private void AddNavigator(SceneNode canvas, SceneNode panels)
    {
        var nav = canvas.Child("CameraManager").At(0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        SceneNode Cursor(string name, Area box, string sprite)
        {
            var cursor = nav.Child(name, box.X, StageLayout.RoomTop + box.Y, box.W, box.H);
            cursor.Add("Image").Set("Sprite", sprite);
            cursor.Add("Button");
            return cursor;
        }
        var left = Cursor("LeftCursor", StageLayout.LeftCursor, "house/ui/cursor_left");
        var right = Cursor("RightCursor", StageLayout.RightCursor, "house/ui/cursor_right");
        var under = Cursor("UnderCursor", StageLayout.UnderCursor, "house/ui/cursor_under");
        nav.Add("CameraManager")
            .Set("cameraPositionDatas", Json.Strings(_index.House.Viewpoints.Select(v => Json.Asset("viewpoints/" + v.Name))))
            .Set("LeftCursor", left.Ref)
            .Set("RightCursor", right.Ref)
            .Set("UnderCursor", under.Ref)
            .Set("Panels", panels.Ref)
            .Set("conditionalInitialPositions", new JsonArray(_index.House.ConditionalStarts
                .Select(s => (JsonNode)Json.Object(("flagKey", s.FlagKey), ("cameraPosition", s.Viewpoint))).ToArray()));
    }

    // The top bar's buttons; the menus add their clicks.
    private static (SceneNode Menu, SceneNode Hint) AddTopBar(SceneNode canvas)
    {
        var bar = canvas.Child("TopBar", 0, 0, StageLayout.CanvasWidth, StageLayout.TopBarHeight);
        bar.Add("Image").Set("Sprite", "house/ui/top_bar");
        var menu = bar.Child("MenuButton", 20, 20, 120, 120);
        menu.Add("Image").Set("Sprite", "house/ui/menu");
        var hint = bar.Child("HintButton", 940, 20, 120, 120);
        hint.Add("Image").Set("Sprite", "house/ui/hint");
        return (menu, hint);
    }

    private static void AddInventoryBar(SceneNode canvas)
    {
        var bar = canvas.Child("InventoryBar", 0, StageLayout.BarTop, StageLayout.CanvasWidth, StageLayout.BarHeight);
        bar.Add("Image").Set("Sprite", "house/ui/bar");
        var viewport = bar.Child("Viewport", 20, 15, 1040, 170);
        var content = viewport.Child("Content", 0, 0, 1040, 170);
        var templates = bar.Child("Templates");
        var slot = templates.Child("ItemSlot", 0, 0, 170, 170).Inactive();
        bar.Add("ItemUIController").Set("contentParent", content.Ref).Set("scrollViewController", bar.RefTo("ItemScrollViewController"));
        bar.Add("ItemScrollViewController").Set("contentParent", content.Ref).Set("itemUIPrefab", slot.Ref);
        // The viewport's own picture is clear: it is there so a drag anywhere on the row scrolls it.
        viewport.Add("Image").Set("Color", "#00000000");
        viewport.Add("ScrollView").Set("Content", content.Ref).Set("Horizontal", true).Set("Vertical", false);
        content.Add("RowLayout").Set("Spacing", 16f).Set("ChildAlignment", "Left").Set("FitContent", true);
        slot.Add("Image").Set("Sprite", "house/ui/slot");
        slot.Add("TapItemImage");
        slot.Child("ItemImage", 15, 15, 140, 140).Add("Image").Set("PreserveAspect", true).Set("RaycastTarget", false);
        slot.Child("Outline", 0, 0, 170, 170).Inactive().Add("Image").Set("Sprite", "house/ui/outline").Set("RaycastTarget", false);
    }

    // Above everything but the message box; it leaves the inventory bar uncovered, so another item can be
    // selected for a combination while one is shown. A tap on the picture tries that combination.
    private static void AddDetailView(SceneNode canvas, IReadOnlyList<SceneNode> upper)
    {
        var view = canvas.Child("ItemDetail", 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        var panel = view.Child("Panel", 0, 0, StageLayout.CanvasWidth, StageLayout.BarTop).Inactive();
        var background = panel.Child("Background", 0, 0, StageLayout.CanvasWidth, StageLayout.BarTop);
        background.Add("Image").Set("Color", "#2e2620e0");
        var name = panel.Child("Name", 60, 190, 960, 120);
        name.Add("Text").Set("FontSize", 60f).Set("Color", "#fbf4e6").Set("Bold", true).Set("RaycastTarget", false);
        var baseView = panel.Child("BaseView", 140, 340, 800, 1000);
        var baseImage = baseView.Child("BaseImage", 0, 0, 800, 800);
        baseImage.Add("Image").Set("PreserveAspect", true);
        baseImage.Add("Button").Set("OnClick", Json.Event(EventOp.Call(view.RefTo("ItemDetailUI"), "TryJoinWithCurrentItem")));
        var hotspots = baseView.Child("Hotspots", 0, 840, 800, 140);
        hotspots.Add("RowLayout").Set("Spacing", 30f).Set("ChildAlignment", "Center");
        var zoomView = panel.Child("ZoomView", 140, 340, 800, 800).Inactive();
        var zoomImage = zoomView.Child("ZoomImage", 0, 0, 800, 800);
        zoomImage.Add("Image").Set("PreserveAspect", true);
        var close = panel.Child("CloseButton", 920, 190, 120, 120);
        close.Add("Image").Set("Sprite", "house/ui/close");
        close.Add("Button").Set("OnClick", Json.Event(EventOp.Call(view.RefTo("ItemDetailUI"), "Hide")));
        var back = panel.Child("BackButton", 40, 190, 120, 120).Inactive();
        back.Add("Image").Set("Sprite", "house/ui/back");
        back.Add("Button").Set("OnClick", Json.Event(EventOp.Call(view.RefTo("ItemDetailUI"), "BackToBase")));
        var templates = view.Child("Templates");
        var hotspot = templates.Child("ZoomHotspot", 0, 0, 260, 120).Inactive();
        hotspot.Add("Image").Set("Sprite", "house/ui/zoom");
        hotspot.Add("Button");
        view.Add("ItemDetailUI")
            .Set("panelRoot", panel.Ref)
            .Set("backgroundPanel", background.Ref)
            .Set("baseView", baseView.Ref)
            .Set("baseImage", baseImage.RefTo("Image"))
            .Set("nameLabel", name.RefTo("Text"))
            .Set("zoomView", zoomView.Ref)
            .Set("zoomImage", zoomImage.RefTo("Image"))
            .Set("closeButton", close.Ref)
            .Set("backButton", back.Ref)
            .Set("hotspotParent", hotspots.Ref)
            .Set("upperUIs", Json.Refs(upper.Select(u => u.Ref)));
    }

    private void AddMessageBox(SceneNode canvas)
    {
        var message = canvas.Child("Message", 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        // The close panel lies under the box and takes a tap anywhere, the box included.
        var close = FullScreen(message, "ClosePanel", "#2e262060").Inactive();
        var box = message.Child("MessageBox", 60, StageLayout.RoomTop + 1040, 960, 360).Inactive();
        box.Add("Image").Set("Sprite", "house/ui/message_box").Set("RaycastTarget", false);
        var text = box.Child("Text", 50, 40, 860, 280);
        text.Add("Text").Set("FontSize", 50f).Set("Color", "#4a3b2e").Set("Alignment", "Left").Set("RaycastTarget", false);
        message.Add("MessageManager")
            .Set("Message", box.Ref)
            .Set("ClosePanel", close.Ref)
            .Set("messageDisplay", text.RefTo("Text"))
            .Set("localizedStringTable", _index.House.MessageTable);
        close.Add("Button").Set("OnClick", Json.Event(EventOp.Call(message.RefTo("MessageManager"), "CloseMessage")));
    }

    private static SceneNode FullScreen(SceneNode parent, string name, string colour)
    {
        var node = parent.Child(name, 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        node.Add("Image").Set("Color", colour);
        return node;
    }
}
