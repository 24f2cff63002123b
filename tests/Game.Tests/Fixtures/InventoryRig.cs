using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>Fixture pieces of the stage: item catalogue, inventory, bar, detail view and puzzle widgets, built by code.</summary>
internal static class InventoryRig
{
    public const string HotspotTemplatePath = "Templates/ZoomHotspot";

    public static ItemDefinition Def(string id, int sortOrder = 0, bool byDefault = false) => new()
    {
        itemId = id,
        displayName = id,
        icon = "items/" + id,
        detailImage = "items/" + id + "_large",
        sortOrder = sortOrder,
        acquiredByDefault = byDefault,
    };

    /// <summary>A run-long "Item" root holding the catalogue, not yet in a scene.</summary>
    public static SceneObject Inventory(IEnumerable<ItemDefinition?> catalogue, out Item inventory)
    {
        var root = new SceneObject("Item");
        inventory = root.AddComponent<Item>();
        inventory.itemDefinitions = catalogue.ToList();
        return root;
    }

    /// <summary>A run-long "Item" root holding the catalogue; live (created) once this returns.</summary>
    public static Item StartInventory(GameTestHost t, params ItemDefinition?[] catalogue)
    {
        t.Scene.AddRoot(Inventory(catalogue, out var inventory));
        return inventory;
    }

    /// <summary>The sound service with the effects the stage plays.</summary>
    public static SoundManager StartSound(GameTestHost t) => SoundRig.StartService(t);

    public static int Played(GameTestHost t, string clip) => SoundRig.Started(t, clip);

    /// <summary>
    /// An inventory bar at the bottom of the canvas: a scroll view over a row of 150-unit slots, and the slot
    /// template (switched off) with its "ItemImage" and "Outline".
    /// </summary>
    public static ItemUIController Bar(GameTestHost t, bool imageInSlot = true)
    {
        var canvas = new SceneObject("Bar");
        canvas.Transform.Size = new Vector2(1080, 200);
        canvas.Transform.AnchoredPosition = new Vector2(540, 1800);
        canvas.Transform.Anchor = Vector2.Zero;
        var viewport = Child(canvas, "Viewport", new Vector2(1080, 200));
        var content = Child(viewport, "Content", new Vector2(1080, 200));
        content.Transform.Anchor = new Vector2(0, 0.5f);
        content.Transform.Pivot = new Vector2(0, 0.5f);
        content.AddComponent<RowLayout>().Spacing = 10;
        viewport.AddComponent<ScrollView>().Content = content;
        viewport.GetComponent<ScrollView>()!.Horizontal = true;
        viewport.GetComponent<ScrollView>()!.Vertical = false;

        var template = Child(canvas, "SlotTemplate", new Vector2(150, 150));
        template.AddComponent<TapItemImage>();
        var image = Child(template, imageInSlot ? "ItemImage" : "Picture", new Vector2(150, 150));
        image.AddComponent<Image>();
        Child(template, "Outline", new Vector2(160, 160)).SetActive(false);
        template.SetActive(false);

        var builder = canvas.AddComponent<ItemScrollViewController>();
        builder.contentParent = content;
        builder.itemUIPrefab = template;
        var controller = canvas.AddComponent<ItemUIController>();
        controller.contentParent = content;
        controller.scrollViewController = builder;
        t.Scene.AddRoot(canvas);
        return controller;
    }

    /// <summary>Three held items "Five", "One", "Three" (sort orders 5, 1, 3) and a bar that has run its first frame.</summary>
    public static (Item Inventory, ItemUIController Bar) HeldBar(GameTestHost t, bool imageInSlot = true)
    {
        var inventory = StartInventory(t, Def("Five", 5), Def("One", 1), Def("Three", 3));
        foreach (var id in new[] { "Five", "One", "Three" })
            inventory.AddItem(inventory.GetItemDefinition(id));
        inventory.SelectItem("One");
        var bar = Bar(t, imageInSlot);
        t.Step(2);
        return (inventory, bar);
    }

    public static IReadOnlyList<SceneObject> Slots(ItemUIController bar) => bar.contentParent!.Children;

    public static string[] SlotIds(ItemUIController bar) => Slots(bar).Select(s => s.GetComponent<TapItemImage>()!.itemId).ToArray();

    public static string[] Outlined(ItemUIController bar) =>
        Slots(bar).Where(s => s.Find("Outline")!.ActiveSelf).Select(s => s.GetComponent<TapItemImage>()!.itemId).ToArray();

    public static SceneObject Slot(ItemUIController bar, string id) =>
        Slots(bar).Single(s => s.GetComponent<TapItemImage>()!.itemId == id);

    /// <summary>
    /// The detail view with every part, two upper controls and, at <see cref="HotspotTemplatePath"/>, the hot-spot
    /// template (switched off; a button on an image). The hot spots go into a row layout.
    /// </summary>
    public static ItemDetailUI DetailView(GameTestHost t, bool templateHasButton = true)
    {
        var root = new SceneObject("Detail");
        root.Transform.Anchor = Vector2.Zero;
        root.Transform.Pivot = Vector2.Zero;
        root.Transform.Size = new Vector2(1080, 1400);
        var panel = Child(root, "Panel", new Vector2(1080, 1400));
        var background = Child(panel, "Background", new Vector2(1080, 1400));
        var baseView = Child(panel, "Base", new Vector2(800, 800));
        var baseImage = Child(baseView, "BaseImage", new Vector2(800, 800)).AddComponent<Image>();
        baseImage.RaycastTarget = false;
        var name = Child(panel, "Name", new Vector2(800, 100)).AddComponent<Text>();
        name.SceneObject.SetActive(false);
        var zoomView = Child(panel, "Zoom", new Vector2(800, 800));
        var zoomImage = Child(zoomView, "ZoomImage", new Vector2(800, 800)).AddComponent<Image>();
        var close = Child(panel, "Close", new Vector2(100, 100));
        var back = Child(panel, "Back", new Vector2(100, 100));
        var hotspots = Child(panel, "Hotspots", new Vector2(800, 200));
        hotspots.AddComponent<RowLayout>().Spacing = 20;
        panel.SetActive(false);

        var view = root.AddComponent<ItemDetailUI>();
        view.panelRoot = panel;
        view.backgroundPanel = background;
        view.baseView = baseView;
        view.baseImage = baseImage;
        view.nameLabel = name;
        view.zoomView = zoomView;
        view.zoomImage = zoomImage;
        view.closeButton = close;
        view.backButton = back;
        view.hotspotParent = hotspots.Transform;
        view.upperUIs = [new SceneObject("Menu"), new SceneObject("Hint")];
        foreach (var upper in view.upperUIs)
            root.AddChild(upper!);

        var templates = new SceneObject("Templates");
        var template = Child(templates, "ZoomHotspot", new Vector2(200, 200));
        template.AddComponent<Image>();
        if (templateHasButton)
            template.AddComponent<Button>();
        template.SetActive(false);
        t.Scene.AddRoot(templates);
        t.Scene.AddRoot(root);
        return view;
    }

    public static ZoomTarget Zoom(string key, string flag = "") => new() { key = key, zoomSprite = "zoom/" + key, saveFlagKey = flag };

    /// <summary>A room for widgets: the navigator at 1_1_1 and the sound service; each test adds its widgets.</summary>
    public static GameTestHost WidgetRoom()
    {
        var t = new GameTestHost();
        StartSound(t);
        SoundRig.StartStage(t);
        return t;
    }

    public static void Tap(GameTestHost t, Component widget) => t.Host.TapOn(widget.SceneObject);

    /// <summary>A tappable widget root at a spot of its own on the canvas, seen from viewpoint 1_1_1.</summary>
    public static T Widget<T>(GameTestHost t, string name, int slot, string viewpoint = "1_1_1") where T : TapCollider, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Anchor = Vector2.Zero;
        obj.Transform.Size = new Vector2(100, 100);
        obj.Transform.AnchoredPosition = new Vector2(100 + 150 * slot, 300);
        obj.AddComponent<BoxHitArea>();
        var widget = obj.AddComponent<T>();
        widget.EnableCameraPositionName = viewpoint;
        t.Scene.AddRoot(obj);
        return widget;
    }

    /// <summary>A dial on viewpoint 1_1_1 turning its own child "Face".</summary>
    public static RotateImageInput Dial(GameTestHost t, string name, int slot, float step = 90f)
    {
        var dial = Widget<RotateImageInput>(t, name, slot);
        dial.target = Child(dial.SceneObject, "Face", new Vector2(80, 80)).Transform;
        dial.rotationStep = step;
        return dial;
    }

    public static SceneEventBinding Bind(object target, string method, object? argument = null) => new(target, method, argument);

    public static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var child = new SceneObject(name);
        child.Transform.Size = size;
        parent.AddChild(child);
        return child;
    }
}
