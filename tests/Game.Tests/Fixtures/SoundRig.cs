using System.Numerics;
using Escape.Engine.Audio;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>Builds the sound service, its catalogue and a small stage navigator as detached objects.</summary>
internal static class SoundRig
{
    public const float MusicVolume = 0.8f;
    public const float EffectsVolume = 0.6f;

    public static AudioEntry Entry(string name, double length = 0.5) => new() { name = name, clip = new AudioClip(name, length) };

    /// <summary>
    /// Music "BGM1"/"BGM2", effects (one long, and those the stage plays), three ambience loops and one
    /// specific-ambience clip.
    /// </summary>
    public static AudioDatabase Catalogue() => new()
    {
        bgmClips = { Entry("BGM1", 60), Entry("BGM2", 60) },
        sfxClips =
        {
            Entry("MenuPanel"), Entry("Move1", 0.3), Entry("Move2", 0.3), Entry("Long", 10),
            Entry("ItemGet"), Entry("Correct"), Entry("ItemSet"), Entry("Click"), Entry("Push"),
        },
        ambienceClips = { Entry("DefaultAmbience", 30), Entry("AmbienceLiving", 30), Entry("AmbienceKitchen", 30) },
        specificAmbienceClips = { Entry("Hum", 30) },
    };

    /// <summary>A "SoundManager" root with four channel children, volumes and loops as the title scene sets them.</summary>
    public static SceneObject Service(AudioDatabase? catalogue, out SoundManager service)
    {
        var root = new SceneObject("SoundManager");
        service = root.AddComponent<SoundManager>();
        service.bgmSource = Channel(root, "BGM", MusicVolume, loop: true);
        service.sfxSource = Channel(root, "SFX", EffectsVolume, loop: false);
        service.ambienceSource = Channel(root, "Ambience", 1f, loop: true);
        service.specificAmbienceSource = Channel(root, "Specific", 1f, loop: true);
        service.audioDatabase = catalogue;
        return root;
    }

    public static SceneObject Loader(AudioDatabase? catalogue)
    {
        var root = new SceneObject("AudioLoader");
        root.AddComponent<AudioLoader>().audioDatabase = catalogue;
        return root;
    }

    /// <summary>Starts a running sound service with the catalogue registered.</summary>
    public static SoundManager StartService(GameTestHost t, AudioDatabase? catalogue = null)
    {
        var root = Service(catalogue ?? Catalogue(), out var service);
        t.Scene.AddRoot(root);
        return service;
    }

    public static CameraPositionData View(string name, float x, float y, string left = "", string right = "", string under = "",
        string moveSound = "", string ambience = "", float volume = 1f) => new()
    {
        positionName = name,
        position = new Vector3(x, y, 0),
        left = left,
        right = right,
        under = under,
        moveSound = moveSound,
        ambienceSound = ambience,
        ambienceVolume = volume,
    };

    /// <summary>
    /// Four viewpoints: 1_1_1 (Move1, living room 0.7) with 1_1_2 to the left and 1_1_3 to the right; 1_1_2 (silent,
    /// living room 0.4) with 1_1_4 under it; 1_1_3 (Move2, kitchen); 1_1_4 a dead end without ambience.
    /// </summary>
    public static List<CameraPositionData> Views() =>
    [
        View("1_1_1", 0, 0, left: "1_1_2", right: "1_1_3", moveSound: "Move1", ambience: "AmbienceLiving", volume: 0.7f),
        View("1_1_2", -1080, 0, right: "1_1_1", under: "1_1_4", ambience: "AmbienceLiving", volume: 0.4f),
        View("1_1_3", 1080, 0, left: "1_1_1", moveSound: "Move2", ambience: "AmbienceKitchen"),
        View("1_1_4", 0, 1920),
    ];

    /// <summary>A "Stage" root holding the panel root, the three cursors (each with a Button) and the navigator.</summary>
    public static SceneObject Stage(out CameraManager navigator, List<CameraPositionData>? views = null,
        params CameraManager.ConditionalCameraStart[] starts)
    {
        var root = new SceneObject("Stage");
        var panels = new SceneObject("Panels");
        root.AddChild(panels);
        var nav = new SceneObject("CameraManager");
        root.AddChild(nav);
        navigator = nav.AddComponent<CameraManager>();
        navigator.Panels = panels;
        navigator.LeftCursor = Cursor(root, "LeftCursor");
        navigator.RightCursor = Cursor(root, "RightCursor");
        navigator.UnderCursor = Cursor(root, "UnderCursor");
        navigator.cameraPositionDatas = views ?? Views();
        navigator.conditionalInitialPositions = starts.ToList();
        return root;
    }

    public static CameraManager StartStage(GameTestHost t, List<CameraPositionData>? views = null,
        params CameraManager.ConditionalCameraStart[] starts)
    {
        t.Scene.AddRoot(Stage(out var navigator, views, starts));
        return navigator;
    }

    public static CameraManager.ConditionalCameraStart Start(string flagKey, string position) =>
        new() { flagKey = flagKey, cameraPosition = position };

    public static void Press(SceneObject? cursor) => cursor!.GetComponent<Button>()!.OnClick.Invoke();

    public static Vector2 PanelsAt(CameraManager navigator) => navigator.Panels!.Transform.LocalPosition;

    /// <summary>Names of the voices sounding now.</summary>
    public static string[] Sounding(GameTestHost t) => t.Audio.Voices.Where(v => v.IsPlaying).Select(v => v.ClipName).ToArray();

    /// <summary>Names of the looping voices sounding now (music and ambience, effects aside).</summary>
    public static string[] Loops(GameTestHost t) => t.Audio.Voices.Where(v => v.IsPlaying && v.Loop).Select(v => v.ClipName).ToArray();

    public static int Started(GameTestHost t, string clip) => t.Audio.History.Count(v => v.ClipName == clip);

    private static AudioSource Channel(SceneObject root, string name, float volume, bool loop)
    {
        var obj = new SceneObject(name);
        root.AddChild(obj);
        var source = obj.AddComponent<AudioSource>();
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }

    private static SceneObject Cursor(SceneObject root, string name)
    {
        var obj = new SceneObject(name);
        root.AddChild(obj);
        obj.AddComponent<Button>();
        return obj;
    }
}
