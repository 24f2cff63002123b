using System.Globalization;
using System.Text;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>
/// A fixture stage for one reveal of the room content: the reveal on a holder of its own, the pictures it switches
/// (each with an image, named as its field), the viewpoints it cuts to, and a one-line account of the screen at any
/// moment to read a timeline against.
/// </summary>
internal sealed class RevealBench<TReveal> : IDisposable where TReveal : CutSceneFrame, new()
{
    public const double Frame = 1.0 / 60;

    /// <summary>Every viewpoint a reveal of the house cuts to.</summary>
    public static readonly string[] Places = ["3_1_1", "1_12_1", "2_22_1", "4_1_1", "7_3_1", "3_3_1", "6_9_1", "5_5_1", "2_16_1", "2_17_1", "1_16_1", "1_18_1", "6_6_1"];

    private readonly string[] _watched;
    private double _started;

    /// <param name="pictures">Pictures of the room, as name and whether it is on at the start; the account lists them in this order.</param>
    /// <param name="setUp">Sets the reveal's fields from the pictures, found by name.</param>
    public RevealBench((string Name, bool On)[] pictures, Action<TReveal, Func<string, SceneObject>> setUp, MemoryPreferenceStore? store = null)
    {
        _watched = [.. pictures.Select(p => p.Name)];
        Stage = new DwellingStage(s =>
        {
            var made = new Dictionary<string, SceneObject>();
            foreach (var (name, on) in pictures)
            {
                var picture = s.Object(name, on);
                picture.AddComponent<Image>();
                made[name] = picture;
            }
            var holder = new SceneObject(typeof(TReveal).Name);
            s.Roots.Add(holder);
            Reveal = holder.AddComponent<TReveal>();
            setUp(Reveal, name => made[name]);
        }, store, Places);
    }

    public DwellingStage Stage { get; }

    public TReveal Reveal { get; private set; } = null!;

    public SceneObject this[string name] => Stage.Current[name];

    public void Load() => Stage.Load();

    /// <summary>Calls the start operation and notes the time, from which <see cref="At"/> counts.</summary>
    public void Start(Action<TReveal> start)
    {
        _started = Stage.Now;
        start(Reveal);
    }

    /// <summary>Loads the stage, starts the reveal and checks the account of the screen <paramref name="seconds"/> later; nothing warns on the way.</summary>
    public void AssertScreenAt(Action<TReveal> start, double seconds, string expected)
    {
        Load();
        Start(start);
        Assert.Equal(expected, At(seconds));
        Assert.DoesNotContain(Stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>Loads the stage, runs the restore and checks the screen at once: no sound, no gate, no fade, no cut.</summary>
    public void AssertRestore(Action<TReveal> restore, string expected)
    {
        Load();
        restore(Reveal);
        Assert.Equal(expected, Account());
    }

    /// <summary>Runs to <paramref name="seconds"/> after the start and gives the account of the screen then.</summary>
    public string At(double seconds)
    {
        Stage.RunUntil(_started + seconds);
        return Account();
    }

    /// <summary>
    /// The view, the gate ("held" or "open"), the event panel, the black panel and the common controls, then the
    /// pictures that are on (with their alpha where it is not 1: "~" while between 0 and 1), then every effect
    /// started so far and those still sounding.
    /// </summary>
    public string Account()
    {
        var text = new StringBuilder();
        text.Append(CameraManager.Instance?.CurrentPositionName ?? "-");
        text.Append(ControlTapObject.onGoingEvent ? " held" : " open");
        if (Stage.EventPanel.ActiveSelf)
            text.Append(" panel");
        var black = Stage.Current["BlackPanel"];
        if (black.ActiveSelf)
            text.Append(" black" + Alpha(black.GetComponent<Image>()!.Alpha));
        text.Append(" ui" + Alpha(Stage.Controls.Max(c => c.Alpha)));
        text.Append(" |");
        foreach (var name in _watched.Where(n => Stage.Current[n].ActiveSelf))
            text.Append(' ').Append(name).Append(Alpha(Stage.Current[name].GetComponent<Image>()!.Alpha));
        text.Append(" | played");
        foreach (var voice in Stage.T.Audio.History.Where(v => IsEffect(v.ClipName)))
            text.Append(' ').Append(voice.ClipName);
        var sounding = Stage.T.Audio.Voices.Select(v => v.ClipName).Where(IsEffect).ToList();
        if (sounding.Count > 0)
            text.Append(" | sounding ").Append(string.Join(' ', sounding));
        return text.ToString();
    }

    private static bool IsEffect(string clip) => DwellingStage.Clips.Contains(clip) || DwellingStage.LongClips.Contains(clip);

    private static string Alpha(float alpha) => alpha switch
    {
        > 0.995f => "",
        < 0.005f => "@0",
        > 0.245f and < 0.255f => "@0.25",
        _ => "@~",
    };

    public void Dispose() => Stage.Dispose();
}
