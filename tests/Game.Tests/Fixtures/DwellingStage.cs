using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>
/// A fixture stage for the room content: the three-viewpoint navigator, the sound service with the effects the
/// room content plays, the event, black and white panels and two common controls registered with the fade service,
/// and whatever the test adds. Each load rebuilds the stage, as a stage start does.
/// </summary>
internal sealed class DwellingStage : IDisposable
{
    /// <summary>The effects in the fixture's sound catalogue (a name outside it plays nothing and logs an error).</summary>
    public static readonly string[] Clips =
    [
        "Correct", "ItemGet", "Open1", "Open2", "Open3", "Drawer", "Box2", "Paper", "Input3", "Input4", "Input5",
        "Press1", "Press2", "Press3", "Switch", "Marimba1", "Marimba2", "Door5", "BallerinaRotate",
    ];

    /// <summary>Long effects in the catalogue (10 s), so a fade of the effects channel finds them still sounding.</summary>
    public static readonly string[] LongClips = ["Bath", "Stove", "Boil"];

    private readonly StageRig _rig;

    /// <param name="viewpoints">Viewpoints the navigator has besides the three of the fixture (the places cut-scenes cut to).</param>
    /// <param name="clips">Further effects for the catalogue, with their lengths.</param>
    public DwellingStage(Action<StageBuild> build, MemoryPreferenceStore? store = null, IEnumerable<string>? viewpoints = null,
        IEnumerable<(string Name, double Length)>? clips = null)
    {
        _rig = new StageRig(s =>
        {
            if (viewpoints is null)
                s.AddNavigator();
            else
                s.AddNavigator(
                [
                    StageBuild.View("1_1_1", right: "1_1_2"), StageBuild.View("1_1_2", left: "1_1_1", under: "1_1_3", x: -1080),
                    StageBuild.View("1_1_3", x: -2160),
                    .. viewpoints.Select((name, i) => StageBuild.View(name, x: -3240 - 1080 * i)),
                ]);
            var catalogue = SoundRig.Catalogue();
            catalogue.sfxClips.AddRange(Clips.Select(c => SoundRig.Entry(c)));
            catalogue.sfxClips.AddRange(LongClips.Select(c => SoundRig.Entry(c, 10)));
            catalogue.sfxClips.AddRange((clips ?? []).Select(c => SoundRig.Entry(c.Name, c.Length)));
            s.Roots.Add(SoundRig.Service(catalogue, out _));
            s.Picture("EventPanel", active: false);
            s.Picture("BlackPanel", active: false);
            s.Picture("WhitePanel", active: false);
            s.Picture("MenuButton");
            s.Picture("HintButton");
            build(s);
        }, store);
    }

    public GameTestHost T => _rig.T;

    public StageBuild Current => _rig.Current;

    public SceneObject EventPanel => Current["EventPanel"];

    public Image[] Controls => [Current["MenuButton"].GetComponent<Image>()!, Current["HintButton"].GetComponent<Image>()!];

    public double Now => T.Host.Clock.Time;

    /// <summary>Loads (or reloads) the stage, registers its panels as the start-up does, and runs its first frame.</summary>
    public StageBuild Load()
    {
        T.Host.LoadSceneNow(StageRig.StageScene);
        var s = _rig.Current;
        UIFadeHelper.SetEventPanel(s["EventPanel"]);
        UIFadeHelper.SetBlackPanel(s["BlackPanel"]);
        UIFadeHelper.SetWhitePanel(s["WhitePanel"]);
        UIFadeHelper.SetCommonUIImages([.. Controls]);
        T.Step();
        return s;
    }

    /// <summary>Runs frames until <paramref name="time"/> seconds of game time since the host started.</summary>
    public void RunUntil(double time)
    {
        if (time > Now)
            T.Advance(time - Now);
    }

    public void Tap(SceneObject obj) => _rig.Tap(obj);

    public void Dispose() => _rig.Dispose();
}
