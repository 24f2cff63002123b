/*
 * Builds a three-dial puzzle on a test host and drives it with simulated taps. Build starts the
 * sound service and the navigator, adds the dials and their judge, and runs the first frame only
 * once the judge knows its dials. Tap and Turn then act on the box, and CheckButton adds a button
 * that refers to the same judge.
 */
using System.Numerics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Engine.Ui;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

/// <summary>A dial box: three dials at 1_1_1 with the answer 1, 3, 0, its judge, and a recorder for its two events.</summary>
internal sealed class DialBox
{
    public required GameTestHost T;
    public required CameraManager Navigator;
    public required RotateImageInput[] Dials;
    public required JudgeMatchAll Judge;
    public required Recorder Reveal;

    public void Tap(Component c) => T.Host.TapOn(c.SceneObject);

    public void Turn(int dial, int times)
    {
        for (var i = 0; i < times; i++)
            Tap(Dials[dial]);
    }

    public int[] States => Dials.Select(d => d.GetState()).ToArray();

    /// <summary>
    /// With judgeFirst the judge's root enters the scene before the dials' roots, otherwise after
    /// them. Building twice on one store lets the second box read the preferences the first one
    /// left.
    /// </summary>
    public static DialBox Build(MemoryPreferenceStore? store = null, bool judgeFirst = false, Action<JudgeMatchAll>? configure = null)
    {
        var t = new GameTestHost(store: store);
        StartSound(t);
        var navigator = SoundRig.StartStage(t);
        var reveal = t.AddRoot("Reveal").AddComponent<Recorder>();
        JudgeMatchAll? judge = null;
        void AddJudge()
        {
            judge = t.AddRoot("DialJudge").AddComponent<JudgeMatchAll>();
            judge.AnswerIndexes = [1, 3, 0];
            judge.SaveKey = "DialBox";
            judge.openPositionName = ["1_1_1"];
            judge.OnCorrectEvent.Bindings.Add(Bind(reveal, nameof(Recorder.Record), "open"));
            judge.OnLoadSolvedState.Bindings.Add(Bind(reveal, nameof(Recorder.Record), "opened look"));
        }
        if (judgeFirst)
            AddJudge();
        var dials = Enumerable.Range(0, 3).Select(i => Dial(t, "Dial" + i, i)).ToArray();
        if (!judgeFirst)
            AddJudge();
        // The dials are handed over only here, because with judgeFirst they do not exist yet when
        // the judge is made. The configure callback comes next so that it can override the values
        // above, still ahead of the first frame.
        judge!.InputObjects = dials.Cast<Component?>().ToList();
        configure?.Invoke(judge);
        t.Step();
        return new DialBox { T = t, Navigator = navigator, Dials = dials, Judge = judge, Reveal = reveal };
    }

    /// <summary>A check button at 1_1_1 under the dials, with its pressed picture.</summary>
    public static JudgeMatchAllTrigger CheckButton(DialBox box, PushFeedbackType feedback, bool withPicture = true)
    {
        // Slot 4 puts the button at x 700 (100 + 150 * 4), clear of the dials at 100, 250 and 400.
        var button = Widget<JudgeMatchAllTrigger>(box.T, "CheckButton", 4);
        button.judge = box.Judge;
        button.pushSound = "Push";
        button.feedbackType = feedback;
        if (withPicture)
        {
            // The picture is as large as the button, so it takes no raycasts and leaves the taps
            // to the button.
            var picture = Child(button.SceneObject, "Pushed", new Vector2(100, 100));
            picture.AddComponent<Image>().RaycastTarget = false;
            picture.SetActive(false);
            button.PushImage = picture;
        }
        box.T.Step();
        return button;
    }

    /// <summary>How many times the log holds exactly this line.</summary>
    public static int Lines(GameTestHost t, string line) => t.Logs.Lines.Count(l => l.Message == line);
}
