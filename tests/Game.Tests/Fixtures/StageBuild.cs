using System.Numerics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>One build of the fixture stage.</summary>
internal sealed class StageBuild
{
    private readonly Dictionary<string, SceneObject> _objects = new();
    private int _spots;

    public List<SceneObject> Roots { get; } = new();

    public SceneObject Room { get; }

    public StageBuild()
    {
        Room = new SceneObject("Room");
        Room.Transform.Size = new Vector2(1080, 1920);
        Roots.Add(Room);
    }

    public CameraManager? Navigator { get; private set; }

    public SceneObject? Panels { get; private set; }

    public SceneObject? Left { get; private set; }

    public SceneObject? Right { get; private set; }

    public SceneObject? Under { get; private set; }

    public SceneObject this[string name] => _objects[name];

    public static CameraPositionData View(string name, string left = "", string right = "", string under = "",
        string moveSound = "", string ambience = "", float x = 0) =>
        SoundRig.View(name, x, 0, left, right, under, moveSound, ambience);

    /// <summary>The navigator over the three fixture viewpoints, with its cursor buttons.</summary>
    public CameraManager AddNavigator(params CameraManager.ConditionalCameraStart[] starts) =>
        AddNavigator(new List<CameraPositionData>
        {
            View("1_1_1", right: "1_1_2", moveSound: "Move1", ambience: "AmbienceLiving"),
            View("1_1_2", left: "1_1_1", under: "1_1_3", moveSound: "Move2", ambience: "AmbienceKitchen", x: -1080),
            View("1_1_3", x: -2160),
        }, starts);

    public CameraManager AddNavigator(List<CameraPositionData> views, params CameraManager.ConditionalCameraStart[] starts)
    {
        var root = new SceneObject("Navigator");
        Panels = Child(root, "Panels");
        Left = Cursor(root, "LeftCursor", new Vector2(-450, 900));
        Right = Cursor(root, "RightCursor", new Vector2(450, 900));
        Under = Cursor(root, "UnderCursor", new Vector2(0, 900));
        var navigator = root.AddComponent<CameraManager>();
        navigator.cameraPositionDatas = views;
        navigator.conditionalInitialPositions = starts.ToList();
        navigator.Panels = Panels;
        navigator.LeftCursor = Left;
        navigator.RightCursor = Right;
        navigator.UnderCursor = Under;
        Roots.Add(root);
        return Navigator = navigator;
    }

    /// <summary>
    /// The run's sound service (kept across stage loads; a reload's copy removes itself) with the stage's effects,
    /// music and the fixture viewpoints' ambience loops.
    /// </summary>
    public SoundManager AddSound()
    {
        Roots.Add(SoundRig.Service(SoundRig.Catalogue(), out var service));
        return service;
    }

    /// <summary>The run's inventory over a catalogue of the given ids (kept across stage loads, like the real one).</summary>
    public Item AddInventory(params string[] itemIds)
    {
        Roots.Add(InventoryRig.Inventory(itemIds.Select((id, i) => (ItemDefinition?)InventoryRig.Def(id, i)), out var inventory));
        return inventory;
    }

    /// <summary>A tap handler of its own place in the room (a 100 x 100 box on a grid), at the given viewpoint.</summary>
    public TSpot Spot<TSpot>(string name, string viewpoint = "1_1_1", int? slot = null) where TSpot : TapCollider, new()
    {
        var index = slot ?? _spots++;
        var obj = Child(Room, name);
        obj.Transform.AnchoredPosition = new Vector2(-400 + 200 * (index % 5), -700 + 200 * (index / 5));
        obj.AddComponent<BoxHitArea>();
        var spot = obj.AddComponent<TSpot>();
        spot.EnableCameraPositionName = viewpoint;
        return spot;
    }

    /// <summary>A plain object of the room (a picture that spots switch on and off).</summary>
    public SceneObject Object(string name, bool active = true)
    {
        var obj = Child(Room, name);
        obj.SetActive(active);
        return obj;
    }

    public TComponent AddRoot<TComponent>(string name) where TComponent : Component, new()
    {
        var root = new SceneObject(name);
        _objects[name] = root;
        Roots.Add(root);
        return root.AddComponent<TComponent>();
    }

    /// <summary>A full-canvas image root drawn above the room (the start-up curtain).</summary>
    public SceneObject Curtain(string name = "InitializePanel")
    {
        var obj = new SceneObject(name) { SortingOrder = 10 };
        obj.Transform.Size = new Vector2(1080, 1920);
        obj.AddComponent<Image>();
        obj.SetActive(false);
        _objects[name] = obj;
        Roots.Add(obj);
        return obj;
    }

    /// <summary>An image root (a common control or a fade panel).</summary>
    public Image Picture(string name, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.AnchoredPosition = new Vector2(5000, 5000);
        var image = obj.AddComponent<Image>();
        obj.SetActive(active);
        _objects[name] = obj;
        Roots.Add(obj);
        return image;
    }

    private SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        parent.AddChild(obj);
        _objects[name] = obj;
        return obj;
    }

    private SceneObject Cursor(SceneObject parent, string name, Vector2 at)
    {
        var obj = Child(parent, name);
        obj.Transform.AnchoredPosition = at;
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        return obj;
    }
}
