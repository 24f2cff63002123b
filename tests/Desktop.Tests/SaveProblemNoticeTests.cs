/*
 * Drives SaveProblemNotice on a headless host, with no window and no real save. A Rig holds a
 * one-button scene and a Problem text that the notice reads through a callback; a test sets or
 * clears that text, runs frames, and looks for the notice's object in the world. Time passes only
 * through Frames, so several seconds of showing take no real waiting.
 */
using System.Numerics;
using Escape.Desktop.Platform;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Desktop.Tests;

/// <summary>The notice that progress cannot be saved, headless: once per run, for a few seconds, never in the player's way.</summary>
[Collection("Desktop statics")]
public sealed class SaveProblemNoticeTests
{
    private sealed class Rig
    {
        public readonly GameHost Host;
        public readonly SaveProblemNotice Notice;
        public int Clicks;
        /// <summary>
        /// Null means saving works; the notice gets the current value each time it calls the
        /// lambda, so a change here needs no other call.
        /// </summary>
        public string? Problem;

        public Rig()
        {
            var scenes = new CodeSceneSource().Add("Room", () =>
            {
                // A button across the top of the canvas, where the notice lies.
                var button = new SceneObject("TopButton");
                button.Transform.Anchor = Vector2.Zero;
                button.Transform.Pivot = Vector2.Zero;
                button.Transform.Size = new Vector2(1080, 200);
                button.AddComponent<Image>();
                button.AddComponent<Button>().OnClick.AddListener(() => Clicks++);
                return button;
            });
            Host = new GameHost(new HostOptions { Scenes = scenes });
            Host.LoadSceneNow("Room");
            Notice = new SaveProblemNotice(Host, () => Problem);
        }

        /// <summary>
        /// Looked up afresh on each read, so it is null whenever the notice is not in the world.
        /// </summary>
        public SceneObject? Band => Host.World.Find(SaveProblemNotice.ObjectName);

        public void Frames(double seconds)
        {
            // Steps are a sixtieth of a second, so 0.1 seconds is about six frames, each a host
            // step followed by the notice's update.
            for (var t = 0.0; t < seconds; t += 1.0 / 60)
            {
                Host.Step(1f / 60);
                Notice.Update();
            }
        }
    }

    [Fact]
    public void The_notice_comes_with_the_first_failed_save_leaves_after_a_while_and_does_not_come_back()
    {
        var rig = new Rig();
        rig.Frames(1);
        Assert.Null(rig.Band);

        rig.Problem = "Preferences could not be saved to /data/preferences.json (disk full)";
        rig.Frames(0.1);
        Assert.NotNull(rig.Band);
        Assert.Contains("cannot be saved", rig.Band.Find("Message")!.GetComponent<Text>()!.Value);

        // The notice has already been up for part of the 0.1 seconds above, so this full span
        // takes it past its end.
        rig.Frames(SaveProblemNotice.ShownSeconds);
        Assert.Null(rig.Band);

        // The saves work again, then fail again: the log says so, the screen does not a second time.
        rig.Problem = null;
        rig.Frames(0.5);
        // Both the return to null and the different text matter: neither may count as a new first
        // failure.
        rig.Problem = "Preferences could not be saved again";
        rig.Frames(0.5);
        Assert.Null(rig.Band);
    }

    [Fact]
    public void A_tap_on_the_notice_reaches_what_lies_under_it_and_a_scene_change_keeps_it()
    {
        var rig = new Rig();
        rig.Problem = "Preferences cannot be saved to /data/preferences.json: it is a folder, not a file";
        rig.Frames(0.1);

        rig.Host.TapOn(rig.Host.World.Find("TopButton")!);
        rig.Frames(0.1);
        // The button lies under the notice at the top of the canvas, so a notice that took the tap
        // would leave the count at 0.
        Assert.Equal(1, rig.Clicks);

        // Loading replaces the scene's objects, so the notice must live outside the scene to be
        // found afterwards.
        rig.Host.LoadSceneNow("Room");
        rig.Frames(0.1);
        Assert.NotNull(rig.Band);
    }
}
