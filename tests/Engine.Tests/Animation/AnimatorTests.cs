/*
 * Drives an Animator by hand-made time steps and checks its state, its normalised time and the
 * pose it writes to scene objects. Most tests take a controller from Controller, attach it with
 * Build, then call Play or set triggers and floats before stepping the TestHost. The shared clip
 * turns 360 degrees in one second, so at speed 1 the elapsed seconds equal the normalised time and
 * a quarter second is 90 degrees. The track test builds its own clip to cover the other animated
 * properties and child paths.
 */
using System.Numerics;
using Escape.Engine.Animation;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Animation;

/// <summary>
/// Keeps these tests from running in parallel with other classes of the collection, as they share
/// engine statics.
/// </summary>
[Collection("Engine statics")]
public class AnimatorTests
{
    /// <summary>
    /// A linear turn makes every expected angle simply 360 times the position in the clip.
    /// </summary>
    private static AnimationClip Turn(bool loop = false) => new()
    {
        Name = "Turn",
        Length = 1f,
        Loop = loop,
        Tracks =
        {
            new AnimationTrack
            {
                Property = AnimatedProperty.Rotation,
                Keys = { new AnimationKeyframe { Time = 0, Value = 0 }, new AnimationKeyframe { Time = 1, Value = 360 } },
            },
        },
    };

    /// <summary>Idle (no clip) goes to Turn on "Rotate"; Turn, whose speed "SpeedMultiplier" multiplies, optionally ends in Done.</summary>
    private static AnimatorController Controller(bool exitToDone = true, bool loop = false)
    {
        // The only way into Turn by trigger starts from AnyState, so it works whichever state is
        // current.
        var c = new AnimatorController
        {
            DefaultState = "Idle",
            States =
            {
                new AnimatorState { Name = "Idle" },
                new AnimatorState { Name = "Turn", Clip = Turn(loop), SpeedParameter = "SpeedMultiplier" },
                new AnimatorState { Name = "Done" },
            },
            Transitions = { new AnimatorTransition { From = AnimatorController.AnyState, To = "Turn", Trigger = "Rotate" } },
        };
        // Without this transition Turn is never left by itself, which lets a test watch how the
        // clip holds or loops at its ends.
        if (exitToDone)
            c.Transitions.Add(new AnimatorTransition { From = "Turn", To = "Done", HasExitTime = true });
        return c;
    }

    /// <summary>
    /// The zero-length step lets the animator enter its default state without moving time, so tests
    /// begin in Idle with an untouched pose.
    /// </summary>
    private static (SceneObject Obj, Animator Animator) Build(TestHost t, AnimatorController controller)
    {
        var obj = t.AddRoot("crank");
        var animator = new Animator { Controller = controller };
        obj.AddComponent(animator);
        t.Host.Step(0f);
        return (obj, animator);
    }

    [Fact]
    public void A_trigger_moves_to_its_state_on_the_next_update_and_is_used_up()
    {
        using var t = new TestHost();
        var (obj, animator) = Build(t, Controller());
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetTrigger("Rotate");
        // Setting a trigger only records it; the state changes during the next step.
        Assert.Equal("Idle", animator.CurrentStateName);
        t.Host.Step(0.25f);
        Assert.Equal("Turn", animator.CurrentStateName);
        // The step that takes the transition also spends its full 0.25 seconds in the new state:
        // 0.25 * 360 = 90.
        Assert.Equal(90f, obj.Transform.Rotation, 3);
        Assert.False(animator.IsTriggerSet("Rotate"));
    }

    [Fact]
    public void An_exit_time_transition_follows_the_end_of_the_clip()
    {
        using var t = new TestHost();
        var (obj, animator) = Build(t, Controller());
        animator.Play("Turn");
        // Four steps of 0.25 bring the clip exactly to its end. The animator still reports Turn
        // there with the final pose, and the exit transition is taken only on the following step.
        t.Host.Advance(1.0, 0.25f);
        Assert.Equal("Turn", animator.CurrentStateName);
        Assert.Equal(1f, animator.NormalizedTime, 5);
        Assert.False(animator.IsPlaying);
        Assert.Equal(360f, obj.Transform.Rotation, 3);
        t.Host.Step(0.25f);
        Assert.Equal("Done", animator.CurrentStateName);
    }

    [Fact]
    public void A_negative_speed_plays_backwards_from_the_end_and_holds_at_the_start()
    {
        using var t = new TestHost();
        var (obj, animator) = Build(t, Controller(exitToDone: false));
        animator.SetFloat("SpeedMultiplier", -1f);
        animator.Play("Turn", 1f);
        // Play applies the pose at once, and a normalised time of 1 means the end of the clip, 360
        // degrees, not a wrap to 0.
        Assert.Equal(360f, obj.Transform.Rotation, 3);
        t.Host.Step(0.25f);
        Assert.Equal(0.75f, animator.NormalizedTime, 5);
        Assert.Equal(270f, obj.Transform.Rotation, 3);
        Assert.True(animator.IsPlaying);
        // Only three of these six steps are needed to get from 0.75 back to 0. The others show
        // that the time stops at 0 instead of going negative.
        t.Host.Advance(1.5, 0.25f);
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.Equal(0f, obj.Transform.Rotation, 3);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Playing_from_a_normalised_time_applies_that_pose_at_once()
    {
        using var t = new TestHost();
        var (obj, animator) = Build(t, Controller());
        animator.Play("Turn", 0.5f);
        Assert.Equal("Turn", animator.CurrentStateName);
        Assert.Equal(180f, obj.Transform.Rotation, 3);
        // Playback continues from the chosen position: 0.5 + 0.25 = 0.75, which is 270 degrees.
        t.Host.Step(0.25f);
        Assert.Equal(270f, obj.Transform.Rotation, 3);
    }

    /// <summary>
    /// The expected value is 0.25 seconds times both factors, for example 0.25 * 0.06 * 1 = 0.015.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(0.5f, 2f, 0.25f)]
    [InlineData(0.06f, 1f, 0.015f)]
    public void Controller_speed_and_the_float_parameter_multiply_the_state_speed(float speed, float multiplier, float expected)
    {
        using var t = new TestHost();
        var (_, animator) = Build(t, Controller(loop: true));
        // A speed parameter that was never set reads as 1, so it leaves the state's speed
        // unchanged.
        Assert.Equal(1f, animator.GetFloat("SpeedMultiplier"));
        animator.Speed = speed;
        animator.SetFloat("SpeedMultiplier", multiplier);
        animator.Play("Turn");
        t.Host.Step(0.25f);
        Assert.Equal(expected, animator.NormalizedTime, 5);
    }

    [Fact]
    public void A_looping_clip_counts_on_past_one_and_wraps_its_pose_in_scaled_time()
    {
        using var t = new TestHost();
        var (obj, animator) = Build(t, Controller(exitToDone: false, loop: true));
        animator.Play("Turn");
        t.Host.Advance(1.25, 0.25f);
        // The normalised time keeps whole turns, while the pose uses only the fraction: 1.25 wraps
        // to 0.25, or 90 degrees.
        Assert.Equal(1.25f, animator.NormalizedTime, 5);
        Assert.Equal(90f, obj.Transform.Rotation, 3);
        Assert.True(animator.IsPlaying);
        // With the time scale at 0 a step adds no animation time, so the position must stay at
        // 1.25.
        t.Host.Clock.TimeScale = 0f;
        t.Host.Step(0.25f);
        Assert.Equal(1.25f, animator.NormalizedTime, 5);
    }

    [Fact]
    public void Unknown_states_triggers_and_floats_warn_and_change_nothing()
    {
        using var t = new TestHost();
        var (_, animator) = Build(t, Controller());
        animator.Play("Spin");
        animator.SetTrigger("Jump");
        animator.SetFloat("Nope", 3f);
        // The step gives a wrongly accepted trigger or state the chance to take effect before the
        // state is checked.
        t.Host.Step(0.25f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Jump"));
        // The warning must name the object and component as well as the unknown state, so that a
        // bad name can be traced to its user.
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("crank#Animator") && m.Contains("\"Spin\"")));
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("\"Jump\"")));
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("\"Nope\"")));
    }

    [Fact]
    public void Tracks_step_sprites_and_interpolate_alpha_position_and_scale_on_child_paths()
    {
        using var t = new TestHost();
        var clip = new AnimationClip
        {
            Name = "Blink",
            Length = 1f,
            Tracks =
            {
                new AnimationTrack
                {
                    // Sprites cannot be blended: "a" stays until the key at 0.5 is reached, then
                    // "b" replaces it.
                    Path = "Face", Property = AnimatedProperty.Sprite,
                    Keys = { new AnimationKeyframe { Time = 0, Sprite = "a" }, new AnimationKeyframe { Time = 0.5f, Sprite = "b" } },
                },
                new AnimationTrack
                {
                    Path = "Face", Property = AnimatedProperty.Alpha,
                    Keys = { new AnimationKeyframe { Time = 0, Value = 0 }, new AnimationKeyframe { Time = 1, Value = 1 } },
                },
                new AnimationTrack
                {
                    Property = AnimatedProperty.AnchoredPosition,
                    Keys = { new AnimationKeyframe { Time = 0.5f, Vector = new Vector2(10, 0) }, new AnimationKeyframe { Time = 1, Vector = new Vector2(20, 10) } },
                },
                new AnimationTrack
                {
                    Property = AnimatedProperty.Scale,
                    Keys = { new AnimationKeyframe { Time = 0, Vector = Vector2.One }, new AnimationKeyframe { Time = 1, Vector = new Vector2(3, 2) } },
                },
                new AnimationTrack
                {
                    Path = "Missing", Property = AnimatedProperty.Rotation,
                    Keys = { new AnimationKeyframe { Time = 0, Value = 5 } },
                },
            },
        };
        // No DefaultState is given, yet the test expects the clip to play from the first step, so
        // the controller's only state must be entered.
        var controller = new AnimatorController { States = { new AnimatorState { Name = "Blink", Clip = clip } } };
        var root = t.AddRoot("doll");
        var face = new SceneObject("Face");
        var image = face.AddComponent<Image>();
        root.AddChild(face);
        root.AddComponent(new Animator { Controller = controller });
        t.Host.Step(0.25f);

        Assert.Equal("a", image.Sprite);
        Assert.Equal(0.25f, image.Alpha, 4);
        // At 0.25 the position track has not reached its first key at 0.5, so it holds that key's
        // value.
        Assert.Equal(new Vector2(10, 0), root.Transform.AnchoredPosition);
        t.Host.Step(0.5f);
        Assert.Equal("b", image.Sprite);
        Assert.Equal(0.75f, image.Alpha, 4);
        // At 0.75 the time is halfway between the keys at 0.5 and 1, so X is halfway from 10 to
        // 20. The scale track spans the whole clip: 1 + 0.75 * 2 = 2.5.
        Assert.Equal(15f, root.Transform.AnchoredPosition.X, 4);
        Assert.Equal(2.5f, root.Transform.LocalScale.X, 4);
        // Two steps have run, but the track with no matching child warns once, and the other
        // tracks still play.
        Assert.Single(t.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"Missing\""));
    }

    [Fact]
    public void A_cloned_animator_keeps_its_own_triggers()
    {
        using var t = new TestHost();
        var (obj, animator) = Build(t, Controller());
        // The copy is made from an animator that is already running; a trigger set on it must not
        // show up on the source, so triggers belong to each instance.
        var copy = SceneObject.Instantiate(obj, null).GetComponent<Animator>()!;
        copy.SetTrigger("Rotate");
        Assert.False(animator.IsTriggerSet("Rotate"));
        Assert.True(copy.IsTriggerSet("Rotate"));
    }
}
