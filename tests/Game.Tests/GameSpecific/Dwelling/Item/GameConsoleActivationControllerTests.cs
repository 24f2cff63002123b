/*
 * Checks the console both at start-up, by its log lines and restored state, and during the race
 * that TryActivateGame starts once the three items are in use. The race test moves the clock to
 * each cue and compares the racers with the controller's own Legs and Lanes tables, so a change to
 * those tables changes what is expected. The gate, the camera manager and the controls are reached
 * through statics, which is why the class sits in a collection whose tests do not run in parallel
 * with each other.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>The console race: the start-up lines, the four legs, the scrolling road and the result.</summary>
[Collection("Game statics")]
public class GameConsoleActivationControllerTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Names of the controller's racer fields, read by reflection. Their order must match Lanes and
    /// the marks in each leg, because one index is used for all three.
    /// </summary>
    private static readonly string[] Racers = ["Red", "Green", "Yellow", "Blue"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_start_writes_the_console_lines_before_the_restore(bool started)
    {
        var m = new MachineRig();
        var store = new MemoryPreferenceStore();
        store.SetInt("useController", 1);
        if (started)
            store.SetInt("startNESGame", 1);
        using var stage = MachineRig.Build(m, nameof(GameConsoleActivationController), store);
        stage.Load();

        // Starts at the "unti" line, so whatever is logged before it is ignored. A game already
        // started has one more line, written after the three item lines.
        var lines = stage.T.Logs.Lines.Select(l => l.Message).SkipWhile(l => l != "unti").Take(started ? 6 : 5).ToArray();
        string[] expected =
        [
            "unti", "activationSaveKey" + (started ? "True" : "False"), "useGameCassetteFalse", "useControllerTrue", "useACadapterFalse",
            .. started ? new[] { "起動済み" } : [],
        ];
        Assert.Equal(expected, lines);
        // A saved start brings back the end state alone: the object is shown, but the gate stays
        // open and the NES sound is not played.
        Assert.Equal(started, m.Shown.ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.DoesNotContain(stage.T.Audio.History, v => v.ClipName == "NES");
    }

    [Fact]
    public void The_race_runs_its_four_legs_over_the_scrolling_road_and_ends_on_the_result_screen()
    {
        var m = new MachineRig();
        var store = new MemoryPreferenceStore();
        foreach (var id in new[] { "GameCassette", "Controller", "ACadapter" })
            store.SetInt("use" + id, 1);
        using var stage = MachineRig.Build(m, nameof(GameConsoleActivationController), store);
        stage.Load();
        var console = (GameConsoleActivationController)m.Controller;
        SceneObject Racer(string name) => (SceneObject)typeof(GameConsoleActivationController).GetField(name)!.GetValue(console)!;
        // Gives all four a common, known starting point before the first leg moves them to their
        // lanes.
        foreach (var name in Racers)
            Racer(name).Transform.LocalPosition = new Vector2(-350, 0);
        var t0 = stage.Now;

        console.TryActivateGame();
        stage.RunUntil(t0 + 0.5 + 3 * Frame);
        Assert.Equal("2_22_1", CameraManager.Instance!.CurrentPositionName);
        Assert.True(console.Cooking!.ActiveSelf);
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.False(console.Cooking.ActiveSelf);
        Assert.False(console.Anime!.ActiveSelf);
        Assert.True(console.Game!.ActiveSelf);
        Assert.Equal(t0 + 1.0, stage.T.Audio.History.First(v => v.ClipName == "NES").StartedAt, 1);

        var road = console.Road!.Transform;
        // Read at about 1.05 s, before the road moves: it is halfway at 4.8 s of a six-second
        // scroll, so it sets off at 1.8 s.
        var roadStart = road.LocalPosition;
        foreach (var (start, seconds, xs) in GameConsoleActivationController.Legs)
        {
            stage.RunUntil(t0 + start - Frame);
            var before = Racers.Select(n => Racer(n).Transform.LocalPosition).ToArray();
            // The road scrolls evenly: halfway through its six seconds (as leg 3 begins) it is halfway along.
            if (start == 4.8)
                Assert.InRange(road.LocalX, (roadStart.X - 911) / 2 - 10, (roadStart.X - 911) / 2 + 10);
            // The leg starts the four racers together: one frame on, all have left where they were.
            stage.RunUntil(t0 + start + 4 * Frame);
            Assert.All(Racers.Select((n, i) => (Racer(n).Transform.LocalPosition, before[i])), p => Assert.NotEqual(p.Item2, p.Item1));
            // Each leg ends as the next begins (the last a second before the result): the racers are at its marks.
            var last = start == GameConsoleActivationController.Legs[^1].Start;
            // The first legs are read one frame before their end, as the next leg would already be
            // moving the racers, and so get 2 units of tolerance. The last leg has no successor;
            // it is read four frames late and must be exactly on its marks.
            stage.RunUntil(t0 + start + seconds + (last ? 4 : -1) * Frame);
            for (var i = 0; i < Racers.Length; i++)
            {
                var at = Racer(Racers[i]).Transform.LocalPosition;
                Assert.InRange(at.Y, GameConsoleActivationController.Lanes[i].LaneY - 1, GameConsoleActivationController.Lanes[i].LaneY + 1);
                Assert.InRange(at.X, xs[i] - (last ? 0 : 2), xs[i] + (last ? 0 : 2));
            }
        }


        stage.RunUntil(t0 + 7.3 - 2 * Frame);
        Assert.True(console.Game.ActiveSelf);
        Assert.True(ControlTapObject.onGoingEvent);
        stage.RunUntil(t0 + 7.3 + 6 * Frame);
        // The clip sounds twice in all, at the game screen's start at 1.0 s and again here as the
        // result replaces it.
        Assert.Equal(2, stage.T.Audio.History.Count(v => v.ClipName == "NES"));
        Assert.InRange(stage.T.Audio.History.Last(v => v.ClipName == "NES").StartedAt, t0 + 7.3, t0 + 7.4);
        Assert.False(console.Game.ActiveSelf);
        Assert.True(console.Result!.ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.True(m.Shown.ActiveSelf);
        // The scroll outlasts the game screen: 1.8 s plus six seconds is 7.8 s, so the road
        // reaches its end only after the result is up and the gate is open.
        stage.RunUntil(t0 + 8.0);
        Assert.Equal(new Vector2(-911, 0), road.LocalPosition);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }
}
