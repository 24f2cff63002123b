/*
 * Checks SceneLoading.Begin through a small Loader component that holds what a real screen would
 * pass in: a panel, a bar and the handle of the running load. Rig builds a host with one loadable
 * scene, "Next", and each test steps frames until that scene is active. The Loader lives in the
 * scene being replaced, so it dies when the load completes.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The load behind a loading panel that the title, the opening and the finale share.</summary>
public class SceneLoadingTests
{
    private sealed class Loader : Component
    {
        public SceneObject? Panel;
        public Slider? Bar;
        public RoutineHandle? Running;
        public int Refused;

        /// <summary>
        /// Passes the current handle in and stores the one returned; this is how Begin can tell
        /// that a load is already running and hand back the same handle.
        /// </summary>
        public void Load(string scene) => Running = SceneLoading.Begin(this, Running, scene, Panel, Bar, refused: () => Refused++);
    }

    private static (GameTestHost T, Loader Loader) Rig(bool panel = true, bool bar = true)
    {
        var scenes = new CodeSceneSource().Add("Next", () => new SceneObject("NextRoot"));
        var t = new GameTestHost(scenes);
        var root = t.AddRoot("Screen");
        var loader = root.AddComponent<Loader>();
        if (panel)
        {
            loader.Panel = new SceneObject("Panel");
            root.AddChild(loader.Panel);
            // Starts hidden, so a panel seen active later was switched on by the load.
            loader.Panel.SetActive(false);
        }
        if (bar)
        {
            var barObject = new SceneObject("Bar");
            root.AddChild(barObject);
            loader.Bar = barObject.AddComponent<Slider>();
        }
        t.Step();
        return (t, loader);
    }

    [Fact]
    public void The_panel_goes_on_and_the_bar_follows_the_load_every_frame_until_the_next_scene_replaces_this_one()
    {
        var (t, loader) = Rig();
        using var _ = t;
        loader.Load("Next");
        Assert.True(loader.Panel!.ActiveSelf);
        var values = new List<float>();
        while (t.Host.Scenes.ActiveSceneName != "Next")
        {
            t.Step();
            // The step that brings in the next scene also ends this loader, so the bar is read
            // only while its owner is alive.
            if (loader.IsAlive)
                values.Add(loader.Bar!.Value);
        }
        Assert.True(values.Count >= 2);
        // Equal to its own sorted copy means the bar never moved backwards; the next check rules
        // out a bar that stood still.
        Assert.Equal(values.Order(), values);
        Assert.True(values[^1] > values[0]);
    }

    [Fact]
    public void A_second_load_while_one_runs_does_nothing()
    {
        var (t, loader) = Rig();
        using var _ = t;
        loader.Load("Next");
        var first = loader.Running;
        t.Step();
        loader.Load("Next");
        Assert.Same(first, loader.Running);
        while (t.Host.Scenes.ActiveSceneName != "Next")
            t.Step();
        // The ignored request must also be silent, with no warning or error.
        Assert.DoesNotContain(t.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_unknown_scene_is_refused_the_panel_goes_away_again_and_a_later_load_works()
    {
        var (t, loader) = Rig();
        using var _ = t;
        loader.Load("Nowhere");
        t.Step();
        Assert.False(loader.Panel!.ActiveSelf);
        Assert.Equal(1, loader.Refused);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.StartsWith("Scene \"Nowhere\" does not exist", StringComparison.Ordinal)));

        // The refused load has to release its handle, or this one would be taken for a second load
        // and ignored.
        loader.Load("Next");
        while (t.Host.Scenes.ActiveSceneName != "Next")
            t.Step();
    }

    [Theory]
    [InlineData(false, true, "_loadingUI")]
    [InlineData(true, false, "_slider")]
    public void A_missing_panel_or_bar_is_an_error_line_and_the_load_still_happens(bool panel, bool bar, string missing)
    {
        var (t, loader) = Rig(panel, bar);
        using var _ = t;
        loader.Load("Next");
        // The limit of 10 frames makes a load that never happens fail the assert below and not
        // hang the test.
        for (var i = 0; i < 10 && t.Host.Scenes.ActiveSceneName != "Next"; i++)
            t.Step();
        Assert.Equal("Next", t.Host.Scenes.ActiveSceneName);
        Assert.Single(t.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(missing, StringComparison.Ordinal));
    }
}
