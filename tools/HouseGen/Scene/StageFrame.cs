using System.Text.Json.Nodes;
using Escape.Engine.Animation;
using Escape.Engine.Audio;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using Escape.Game;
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
    // The start-up's restore lists, by the class of spot each holds.
    private readonly Dictionary<Type, List<string>> _restores = new()
    {
        [typeof(TapItemGet)] = new(),
        [typeof(TapItemUse)] = new(),
        [typeof(TapObjectInteract)] = new(),
    };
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
        canvas.Add<Image>().Set(nameof(Image.Color), "#4a3b2e").Set(nameof(Image.RaycastTarget), false);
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
        start.Add<InitializeStatus>()
            .Set(nameof(InitializeStatus.InitializePanel), curtain.Ref)
            .Set(nameof(InitializeStatus.tapItemGets), Json.Refs(_restores[typeof(TapItemGet)]))
            .Set(nameof(InitializeStatus.tapItemUses), Json.Refs(_restores[typeof(TapItemUse)]))
            .Set(nameof(InitializeStatus.tapObjectInteracts), Json.Refs(_restores[typeof(TapObjectInteract)]))
            .Set(nameof(InitializeStatus.blackPanel), black.Ref)
            .Set(nameof(InitializeStatus.whitePanel), white.Ref)
            .Set(nameof(InitializeStatus.eventPanel), eventPanel.Ref)
            .Set(nameof(InitializeStatus.commonUIImages), Json.Refs([menu.RefTo<Image>(), hint.RefTo<Image>(), menus.MemoButton.RefTo<Image>()]));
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
        music.Add<AudioSource>().Set(nameof(AudioSource.Loop), true).Set(nameof(AudioSource.Volume), 0.6f);
        var effects = sound.Child("Effects");
        effects.Add<AudioSource>();
        var ambience = sound.Child("Ambience");
        ambience.Add<AudioSource>().Set(nameof(AudioSource.Loop), true);
        var specific = sound.Child("SpecificAmbience");
        specific.Add<AudioSource>().Set(nameof(AudioSource.Loop), true);
        sound.Add<SoundManager>()
            .Set(nameof(SoundManager.bgmSource), music.RefTo<AudioSource>())
            .Set(nameof(SoundManager.sfxSource), effects.RefTo<AudioSource>())
            .Set(nameof(SoundManager.ambienceSource), ambience.RefTo<AudioSource>())
            .Set(nameof(SoundManager.specificAmbienceSource), specific.RefTo<AudioSource>())
            .Set(nameof(SoundManager.audioDatabase), Json.Asset("AudioDatabase"));
        sound.Add<AudioLoader>().Set(nameof(AudioLoader.audioDatabase), Json.Asset("AudioDatabase"));
    }

    // The network's start-up and the app-open advert live for the run (a later load's copies remove themselves);
    // the interstitial and the foreground watch belong to each scene that holds them, the banner and the rewarded
    // advert to the stage only (the title's and the ending's buttons sit where a banner would go).
    internal static void AddAdverts(SceneDoc doc, bool stage = true)
    {
        doc.Root("AdManager").Add<AdManager>();
        doc.Root("AppOpenAdManager").Add<AppOpenAdManager>().Set(nameof(AppOpenAdManager.adUnitId_Android), "desktop-app-open");
        var adverts = doc.Root("Adverts");
        if (stage)
            adverts.Child("Banner").Add<ShowBannerAds>().Set(nameof(ShowBannerAds.adUnitId_Android), "desktop-banner");
        adverts.Child("Interstitial").Add<ShowInterstitialAds>().Set(nameof(ShowInterstitialAds.adUnitId_Android), "desktop-interstitial");
        if (stage)
            adverts.Child("Rewarded").Add<ShowRewardAds>().Set(nameof(ShowRewardAds.adUnitId_Android), "desktop-rewarded");
        adverts.Child("AppOpen").Add<MainScene>();
    }

    private void AddInventory(SceneDoc doc) =>
        doc.Root("Item").Add<Item>().Set(nameof(Item.itemDefinitions), Json.Strings(_index.House.Items.Select(i => Json.Asset("items/" + i.Id))));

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
            node.Add<Image>().Set(nameof(Image.Sprite), PanelSprite(vp)).Set(nameof(Image.RaycastTarget), false);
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
        FieldValue.JudgeRef judge => JsonValue.Create(JudgeRef(judge.Puzzle)),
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

    /// <summary>A reference to the judge of a puzzle (by its save key), of the class its kind of judge is written as.</summary>
    public string JudgeRef(string puzzle)
    {
        var found = _index.Puzzle(puzzle) ?? throw new InvalidOperationException($"\"{puzzle}\" names no puzzle (checked before building).");
        return JudgeNode(found).RefTo(JudgeEmitters.For(found.Judge).Component.Name);
    }

    /// <summary>The scene object of a thing, by its viewpoint and name.</summary>
    public SceneNode ThingNode(string viewpoint, string thing) => _thingNodes[(viewpoint, thing)];

    /// <summary>The house being written.</summary>
    public HouseIndex Index => _index;

    /// <summary>What room content does when this item is used on the spot; null: nothing answers it.</summary>
    public IEnumerable<EventOp>? UseOps(PlacedThing spot, string itemId) => _used.GetValueOrDefault((spot.Viewpoint, spot.Thing.Name, itemId));

    /// <summary>What room content does when the thing is tapped; null: nothing answers it.</summary>
    public IEnumerable<EventOp>? TapOps(PlacedThing thing) => _tapped.GetValueOrDefault((thing.Viewpoint, thing.Thing.Name));

    /// <summary>The room-content component giving a sequence button its feedback; null: none.</summary>
    public string? EffectOf(PlacedThing button) => _effects.GetValueOrDefault((button.Viewpoint, button.Thing.Name));

    /// <summary>Puts a spot's handler of class <typeparamref name="T"/> on the start-up's restore list for that class.</summary>
    public void RestoreAtStart<T>(SceneNode node) where T : TapCollider
    {
        if (!_restores.TryGetValue(typeof(T), out var list))
            throw new InvalidOperationException($"The start-up restores no {typeof(T).Name}.");
        list.Add(node.RefTo<T>());
    }

    private void AddThing(PlacedThing placed, SceneNode node)
    {
        var thing = placed.Thing;
        var vp = placed.Viewpoint;
        var emitter = TapEmitters.For(thing.Tap);
        node.Active = thing.Active;
        if (thing.RestScale != 1)
        {
            // A smaller object scaled back up about its middle: on screen it fills its box, as drawn.
            var r = node.Rect!.Value;
            var (w, h) = (r.W / thing.RestScale, r.H / thing.RestScale);
            node.Rect = RectSpec.TopLeft(r.X + (r.W - w) / 2, r.Y + (r.H - h) / 2, w, h).PivotedAt(0.5f, 0.5f) with { Scale = thing.RestScale };
        }
        else if (emitter.Pivot(thing, thing.Tap) is var (px, py))
        {
            node.Rect = node.Rect!.Value.PivotedAt((px - thing.Box.X) / thing.Box.W, (py - thing.Box.Y) / thing.Box.H);
        }
        if (thing.Look == ThingLook.Own)
        {
            var image = node.Add<Image>().Set(nameof(Image.Sprite), ThingSprite(vp, thing.Name)).Set(nameof(Image.RaycastTarget), false);
            if (thing.Alpha != 1)
                image.Set(nameof(Image.Alpha), thing.Alpha);
        }
        if (thing.Animator.Length > 0)
            node.Add<Animator>().Set(nameof(Animator.Controller), Json.Asset(AnimatorAsset(thing.Animator)));
        // A viewport with nothing to scroll: it only keeps what moves inside it within its box.
        if (thing.ClipsInside)
            node.Add<ScrollView>().Set(nameof(ScrollView.Horizontal), false).Set(nameof(ScrollView.Vertical), false).Set(nameof(ScrollView.ClipsChildren), true);
        emitter.Emit(new TapSite(this, placed, node), thing.Tap);
    }

    /// <summary>Pick-ups that appear once the flag is set; the tap or use that sets it in play shows them too.</summary>
    public IEnumerable<string> PickUpsWaitingFor(string key) => _index.Things
        .Where(t => t.Thing.Tap is PickUpTap { AppearsWhen.Length: > 0 } p && p.AppearsWhen == key)
        .Select(t => _thingNodes[(t.Viewpoint, t.Thing.Name)].Ref);

    /// <summary>The data asset of an animator controller.</summary>
    public static string AnimatorAsset(string name) => "animators/" + name;

    /// <summary>Art name of one of a thing's extra pictures that its animator flips through.</summary>
    public static string FrameSprite(string viewpoint, Thing thing, int index) =>
        ThingSprite(viewpoint, thing.Name + "_f" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The object of each state picture of a cycling widget, a child of the widget.</summary>
    public static string StateName(Thing widget, int index) => widget.Name + "_" + index;

    /// <summary>Switches the shown things on and the hidden ones off, in that order.</summary>
    public static IEnumerable<EventOp> Switch(IEnumerable<string> show, IEnumerable<string> hide) =>
        show.Select(s => EventOp.With(s, nameof(SceneObject.SetActive), true)).Concat(hide.Select(h => EventOp.With(h, nameof(SceneObject.SetActive), false)));

    /// <summary>References to the things (or panels) a show or hide list names, looked up on the viewpoint first.</summary>
    public IEnumerable<string> Refs(IEnumerable<string> names, string viewpoint)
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
        // A judge whose restore no room content answers puts the solved look back itself.
        var solvedLook = Json.Event(_restored.TryGetValue(puzzle.SaveKey, out var restore) ? restore
            : Switch(Refs(puzzle.SolvedShow, puzzle.Viewpoint), Refs(puzzle.SolvedHide, puzzle.Viewpoint)));
        var onCorrect = _solved.TryGetValue(puzzle.SaveKey, out var solved) ? Json.Event(solved) : null;
        JudgeEmitters.For(puzzle.Judge).Emit(this, puzzle, JudgeNode(puzzle), solvedLook, onCorrect);
    }

    private void AddNavigator(SceneNode canvas, SceneNode panels)
    {
        var nav = canvas.Child("CameraManager").At(0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        SceneNode Cursor(string name, Area box, string sprite)
        {
            var cursor = nav.Child(name, box.X, StageLayout.RoomTop + box.Y, box.W, box.H);
            cursor.Add<Image>().Set(nameof(Image.Sprite), sprite);
            cursor.Add<Button>();
            return cursor;
        }
        var left = Cursor("LeftCursor", StageLayout.LeftCursor, "house/ui/cursor_left");
        var right = Cursor("RightCursor", StageLayout.RightCursor, "house/ui/cursor_right");
        var under = Cursor("UnderCursor", StageLayout.UnderCursor, "house/ui/cursor_under");
        nav.Add<CameraManager>()
            .Set(nameof(CameraManager.cameraPositionDatas), Json.Strings(_index.House.Viewpoints.Select(v => Json.Asset("viewpoints/" + v.Name))))
            .Set(nameof(CameraManager.LeftCursor), left.Ref)
            .Set(nameof(CameraManager.RightCursor), right.Ref)
            .Set(nameof(CameraManager.UnderCursor), under.Ref)
            .Set(nameof(CameraManager.Panels), panels.Ref)
            .Set(nameof(CameraManager.conditionalInitialPositions), new JsonArray(_index.House.ConditionalStarts
                .Select(s => (JsonNode)Json.Object((nameof(CameraManager.ConditionalCameraStart.flagKey), s.FlagKey), (nameof(CameraManager.ConditionalCameraStart.cameraPosition), s.Viewpoint))).ToArray()));
    }

    // The top bar's buttons; the menus add their clicks.
    private static (SceneNode Menu, SceneNode Hint) AddTopBar(SceneNode canvas)
    {
        var bar = canvas.Child("TopBar", 0, 0, StageLayout.CanvasWidth, StageLayout.TopBarHeight);
        bar.Add<Image>().Set(nameof(Image.Sprite), "house/ui/top_bar");
        var menu = bar.Child("MenuButton", 20, 20, 120, 120);
        menu.Add<Image>().Set(nameof(Image.Sprite), "house/ui/menu");
        var hint = bar.Child("HintButton", 940, 20, 120, 120);
        hint.Add<Image>().Set(nameof(Image.Sprite), "house/ui/hint");
        return (menu, hint);
    }

    private static void AddInventoryBar(SceneNode canvas)
    {
        var bar = canvas.Child("InventoryBar", 0, StageLayout.BarTop, StageLayout.CanvasWidth, StageLayout.BarHeight);
        bar.Add<Image>().Set(nameof(Image.Sprite), "house/ui/bar");
        var viewport = bar.Child("Viewport", 20, 15, 1040, 170);
        var content = viewport.Child("Content", 0, 0, 1040, 170);
        var templates = bar.Child("Templates");
        var slot = templates.Child("ItemSlot", 0, 0, 170, 170).Inactive();
        bar.Add<ItemUIController>().Set(nameof(ItemUIController.contentParent), content.Ref).Set(nameof(ItemUIController.scrollViewController), bar.RefTo<ItemScrollViewController>());
        bar.Add<ItemScrollViewController>().Set(nameof(ItemScrollViewController.contentParent), content.Ref).Set(nameof(ItemScrollViewController.itemUIPrefab), slot.Ref);
        // The viewport's own picture is clear: it is there so a drag anywhere on the row scrolls it.
        viewport.Add<Image>().Set(nameof(Image.Color), "#00000000");
        viewport.Add<ScrollView>().Set(nameof(ScrollView.Content), content.Ref).Set(nameof(ScrollView.Horizontal), true).Set(nameof(ScrollView.Vertical), false);
        content.Add<RowLayout>().Set(nameof(RowLayout.Spacing), 16f).Set(nameof(RowLayout.ChildAlignment), "Left").Set(nameof(RowLayout.FitContent), true);
        slot.Add<Image>().Set(nameof(Image.Sprite), "house/ui/slot");
        slot.Add<TapItemImage>();
        slot.Child("ItemImage", 15, 15, 140, 140).Add<Image>().Set(nameof(Image.PreserveAspect), true).Set(nameof(Image.RaycastTarget), false);
        slot.Child("Outline", 0, 0, 170, 170).Inactive().Add<Image>().Set(nameof(Image.Sprite), "house/ui/outline").Set(nameof(Image.RaycastTarget), false);
    }

    // Above everything but the message box; it leaves the inventory bar uncovered, so another item can be
    // selected for a combination while one is shown. A tap on the picture tries that combination.
    private static void AddDetailView(SceneNode canvas, IReadOnlyList<SceneNode> upper)
    {
        var view = canvas.Child("ItemDetail", 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        var panel = view.Child("Panel", 0, 0, StageLayout.CanvasWidth, StageLayout.BarTop).Inactive();
        var background = panel.Child("Background", 0, 0, StageLayout.CanvasWidth, StageLayout.BarTop);
        background.Add<Image>().Set(nameof(Image.Color), "#2e2620e0");
        var name = panel.Child("Name", 60, 190, 960, 120);
        name.Add<Text>().Set(nameof(Text.FontSize), 60f).Set(nameof(Text.Color), "#fbf4e6").Set(nameof(Text.Bold), true).Set(nameof(Text.RaycastTarget), false);
        var baseView = panel.Child("BaseView", 140, 340, 800, 1000);
        var baseImage = baseView.Child("BaseImage", 0, 0, 800, 800);
        baseImage.Add<Image>().Set(nameof(Image.PreserveAspect), true);
        baseImage.Add<Button>().Set(nameof(Button.OnClick), Json.Event(EventOp.Call(view.RefTo<ItemDetailUI>(), nameof(ItemDetailUI.TryJoinWithCurrentItem))));
        var hotspots = baseView.Child("Hotspots", 0, 840, 800, 140);
        hotspots.Add<RowLayout>().Set(nameof(RowLayout.Spacing), 30f).Set(nameof(RowLayout.ChildAlignment), "Center");
        var zoomView = panel.Child("ZoomView", 140, 340, 800, 800).Inactive();
        var zoomImage = zoomView.Child("ZoomImage", 0, 0, 800, 800);
        zoomImage.Add<Image>().Set(nameof(Image.PreserveAspect), true);
        var close = panel.Child("CloseButton", 920, 190, 120, 120);
        close.Add<Image>().Set(nameof(Image.Sprite), "house/ui/close");
        close.Add<Button>().Set(nameof(Button.OnClick), Json.Event(EventOp.Call(view.RefTo<ItemDetailUI>(), nameof(ItemDetailUI.Hide))));
        var back = panel.Child("BackButton", 40, 190, 120, 120).Inactive();
        back.Add<Image>().Set(nameof(Image.Sprite), "house/ui/back");
        back.Add<Button>().Set(nameof(Button.OnClick), Json.Event(EventOp.Call(view.RefTo<ItemDetailUI>(), nameof(ItemDetailUI.BackToBase))));
        var templates = view.Child("Templates");
        var hotspot = templates.Child("ZoomHotspot", 0, 0, 260, 120).Inactive();
        hotspot.Add<Image>().Set(nameof(Image.Sprite), "house/ui/zoom");
        hotspot.Add<Button>();
        view.Add<ItemDetailUI>()
            .Set(nameof(ItemDetailUI.panelRoot), panel.Ref)
            .Set(nameof(ItemDetailUI.backgroundPanel), background.Ref)
            .Set(nameof(ItemDetailUI.baseView), baseView.Ref)
            .Set(nameof(ItemDetailUI.baseImage), baseImage.RefTo<Image>())
            .Set(nameof(ItemDetailUI.nameLabel), name.RefTo<Text>())
            .Set(nameof(ItemDetailUI.zoomView), zoomView.Ref)
            .Set(nameof(ItemDetailUI.zoomImage), zoomImage.RefTo<Image>())
            .Set(nameof(ItemDetailUI.closeButton), close.Ref)
            .Set(nameof(ItemDetailUI.backButton), back.Ref)
            .Set(nameof(ItemDetailUI.hotspotParent), hotspots.Ref)
            .Set(nameof(ItemDetailUI.upperUIs), Json.Refs(upper.Select(u => u.Ref)));
    }

    private void AddMessageBox(SceneNode canvas)
    {
        var message = canvas.Child("Message", 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        // The close panel lies under the box and takes a tap anywhere, the box included.
        var close = FullScreen(message, "ClosePanel", "#2e262060").Inactive();
        var box = message.Child("MessageBox", 60, StageLayout.RoomTop + 1040, 960, 360).Inactive();
        box.Add<Image>().Set(nameof(Image.Sprite), "house/ui/message_box").Set(nameof(Image.RaycastTarget), false);
        var text = box.Child("Text", 50, 40, 860, 280);
        text.Add<Text>().Set(nameof(Text.FontSize), 50f).Set(nameof(Text.Color), "#4a3b2e").Set(nameof(Text.Alignment), "Left").Set(nameof(Text.RaycastTarget), false);
        message.Add<MessageManager>()
            .Set(nameof(MessageManager.Message), box.Ref)
            .Set(nameof(MessageManager.ClosePanel), close.Ref)
            .Set(nameof(MessageManager.messageDisplay), text.RefTo<Text>())
            .Set(nameof(MessageManager.localizedStringTable), _index.House.MessageTable);
        close.Add<Button>().Set(nameof(Button.OnClick), Json.Event(EventOp.Call(message.RefTo<MessageManager>(), nameof(MessageManager.CloseMessage))));
    }

    private static SceneNode FullScreen(SceneNode parent, string name, string colour)
    {
        var node = parent.Child(name, 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);
        node.Add<Image>().Set(nameof(Image.Color), colour);
        return node;
    }
}
