/*
 * Runs a small state machine over keyframed clips and writes the sampled values into the scene
 * objects. Each frame Advance makes sure a state has been entered, lets TryTransition switch to
 * another, moves the progress on and has Sample apply every usable track. Progress is kept as a
 * fraction of the clip rather than in seconds, and negative speeds play it backwards. Play and the
 * transitions both go through Enter, which poses the objects at once. Triggers, float parameters
 * and warnings already given live in a nested Runtime object, so that a clone can have its own.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on this object and its children, in scaled time, in the
/// frame update. Each update first takes a transition whose trigger is set or whose exit time is reached, then
/// moves the clip on and applies it.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? Controller;

    /// <summary>Playback speed of the whole controller, multiplied into every state's speed.</summary>
    public float Speed = 1f;

    private AnimatorState? _state;
    /// <summary>
    /// Held as a double and not wrapped for looping clips, so exit times beyond 1 can count whole
    /// loops.
    /// </summary>
    private double _normalized;
    /// <summary>
    /// True once a start state has been looked for or any state entered; it keeps the default state
    /// from replacing one chosen by an earlier Play.
    /// </summary>
    private bool _entered;
    private Runtime _runtime = new();

    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Progress through the current clip: 0 at its start, 1 at its end; a looping clip keeps counting past 1.</summary>
    public float NormalizedTime => (float)_normalized;

    /// <summary>A state is playing and its clip has not come to its end (a looping clip never does).</summary>
    public bool IsPlaying => _state is not null && !HasEnded();

    /// <summary>Speed of the current state: controller speed × state speed × its speed parameter.</summary>
    public float CurrentSpeed => _state is null ? 0 : SpeedOf(_state);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (CheckTrigger(name, "set"))
            _runtime.Triggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        if (CheckTrigger(name, "reset"))
            _runtime.Triggers.Remove(name);
    }

    public bool IsTriggerSet(string name) => _runtime.Triggers.Contains(name);

    /// <summary>Sets a float parameter (a state's speed multiplier).</summary>
    public void SetFloat(string name, float value)
    {
        if (Controller is null)
        {
            Log.Warning($"Animator {this}: float \"{name}\" not set: no controller.");
            return;
        }
        if (!Controller.HasFloat(name))
        {
            Log.Warning($"Animator {this}: unknown float parameter \"{name}\".");
            return;
        }
        // Takes effect on the next speed calculation, so a state that is already playing speeds
        // up, stops or reverses without being entered again.
        _runtime.Floats[name] = value;
    }

    /// <summary>A float parameter's value; one never set reads 1, an unknown one 0.</summary>
    public float GetFloat(string name)
    {
        if (_runtime.Floats.TryGetValue(name, out var value))
            return value;
        return Controller is not null && Controller.HasFloat(name) ? 1f : 0f;
    }

    /// <summary>Switches to a state at once and plays it from <paramref name="normalizedTime"/> (1: its end).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (Controller is null)
        {
            Log.Warning($"Animator {this}: cannot play \"{stateName}\": no controller.");
            return;
        }
        var state = Controller.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator {this}: unknown state \"{stateName}\".");
            return;
        }
        // NaN would survive the clamping and stick in the progress, so it starts the state from 0
        // instead.
        Enter(state, float.IsNaN(normalizedTime) ? 0 : normalizedTime);
    }

    protected override void OnCreate() => EnsureState();

    protected override void OnUpdate() => Advance(Host.Clock.DeltaTime);

    /// <summary>One update: a transition if one is due, then the clip moved on by <paramref name="deltaTime"/> seconds.</summary>
    internal void Advance(float deltaTime)
    {
        // Repeated here because the controller may be assigned after creation; the default state
        // is then entered on the next update.
        EnsureState();
        if (_state is null)
            return;
        // Transitions are checked before time moves, so an exit time reached in this update is
        // acted on in the next one, after the pose at that point has been applied. Only one
        // transition is taken per update.
        TryTransition();
        // Read after TryTransition, which may have replaced the state; a newly entered state also
        // moves on by this update's time.
        var state = _state;
        var length = state.Clip?.Length ?? 0;
        if (length > 0 && !float.IsNaN(deltaTime))
        {
            // Seconds become a fraction of the clip: 0.1 s at speed 1.5 in a 2 s clip adds 0.075.
            // A clip that does not loop then stops at 0 or 1 and holds that pose.
            _normalized += deltaTime * SpeedOf(state) / length;
            if (!state.Clip!.Loop)
                _normalized = Math.Clamp(_normalized, 0, 1);
        }
        Sample();
    }

    private void EnsureState()
    {
        if (_entered || Controller is null)
            return;
        // Set before the lookup, so a missing default state is warned about once and not on every
        // update.
        _entered = true;
        var state = Controller.FindDefaultState();
        if (state is null)
        {
            if (Controller.States.Count > 0)
                Log.Warning($"Animator {this}: default state \"{Controller.DefaultState}\" not found.");
            return;
        }
        // A state that runs backwards has to start at its end, or it would count as finished at
        // once.
        Enter(state, SpeedOf(state) < 0 ? 1 : 0);
    }

    private void Enter(AnimatorState state, double normalizedTime)
    {
        _entered = true;
        _state = state;
        // A looping clip keeps a start value outside 0 to 1, since Sample wraps it; other clips,
        // and states without one, are clamped.
        _normalized = state.Clip is { Loop: true } ? normalizedTime : Math.Clamp(normalizedTime, 0, 1);
        Sample();
    }

    /// <summary>
    /// Takes the first transition in list order that leaves the current state and whose conditions
    /// hold. With both a trigger and an exit time, both must be met; with neither, it is never
    /// taken.
    /// </summary>
    private void TryTransition()
    {
        foreach (var t in Controller!.Transitions)
        {
            if (t is null || !AnimatorController.Leaves(t, _state!))
                continue;
            var byTrigger = !string.IsNullOrEmpty(t.Trigger);
            if (!byTrigger && !t.HasExitTime)
                continue;
            if (byTrigger && !_runtime.Triggers.Contains(t.Trigger))
                continue;
            if (t.HasExitTime && !ExitReached(t.ExitTime))
                continue;
            var next = Controller.FindState(t.To);
            if (next is null)
            {
                WarnOnce($"Animator {this}: transition from \"{t.From}\" goes to unknown state \"{t.To}\".");
                continue;
            }
            // The trigger is used up only once the target state is known to exist, so an unknown
            // target leaves it set for a later transition in the list.
            if (byTrigger)
                _runtime.Triggers.Remove(t.Trigger);
            Enter(next, SpeedOf(next) < 0 ? 1 : 0);
            return;
        }
    }

    /// <summary>
    /// A declared parameter that was never set multiplies by 1, while an undeclared one reads 0 and
    /// makes the state stand still.
    /// </summary>
    private float SpeedOf(AnimatorState state)
    {
        var speed = Speed * state.Speed;
        if (!string.IsNullOrEmpty(state.SpeedParameter))
            speed *= GetFloat(state.SpeedParameter);
        return speed;
    }

    private bool HasEnded()
    {
        var clip = _state!.Clip;
        if (clip is null || clip.Length <= 0)
            return true;
        if (clip.Loop)
            return false;
        // Played backwards, the end is progress 0. The small tolerance absorbs rounding, and speed
        // 0 counts as forwards.
        return SpeedOf(_state) >= 0 ? _normalized >= 1 - 1e-6 : _normalized <= 1e-6;
    }

    private bool ExitReached(float exitTime)
    {
        var clip = _state!.Clip;
        if (clip is null || clip.Length <= 0)
            return true;
        // Exit time is measured along the direction of play: 0.75 is reached at progress 0.75
        // going forwards, but at 0.25 going backwards. On a looping clip, 2 waits for two full
        // rounds.
        return SpeedOf(_state) >= 0 ? _normalized >= exitTime - 1e-6 : _normalized <= 1 - exitTime + 1e-6;
    }

    /// <summary>
    /// Guards both setting and resetting: a name the controller does not declare is warned about on
    /// every call and never enters the set.
    /// </summary>
    private bool CheckTrigger(string name, string what)
    {
        if (Controller is null)
        {
            Log.Warning($"Animator {this}: trigger \"{name}\" not {what}: no controller.");
            return false;
        }
        if (!Controller.HasTrigger(name))
        {
            Log.Warning($"Animator {this}: unknown trigger \"{name}\".");
            return false;
        }
        return true;
    }

    private void Sample()
    {
        var clip = _state?.Clip;
        if (clip is null || SceneObject is null)
            return;
        float time;
        // Turns progress into seconds within the clip. Floor wraps negative progress too: -0.25 in
        // a looping 2 s clip becomes 0.75, or 1.5 s.
        if (clip.Length <= 0)
            time = 0;
        else if (clip.Loop)
            time = (float)((_normalized - Math.Floor(_normalized)) * clip.Length);
        else
            time = (float)(Math.Clamp(_normalized, 0, 1) * clip.Length);
        foreach (var track in clip.Tracks)
        {
            if (track is null || track.Keys.Count == 0)
                continue;
            var target = string.IsNullOrEmpty(track.Path) ? SceneObject : SceneObject.Find(track.Path);
            if (target is null)
            {
                WarnOnce($"Animator {this}: clip \"{clip.Name}\" animates \"{track.Path}\", which is not found.");
                continue;
            }
            Apply(clip, track, target, time);
        }
    }

    private void Apply(AnimationClip clip, AnimationTrack track, SceneObject target, float time)
    {
        switch (track.Property)
        {
            case AnimatedProperty.Sprite:
                if (target.GetComponent<Image>() is { } image)
                    image.Sprite = StepKey(track.Keys, time).Sprite ?? "";
                else
                    WarnOnce($"Animator {this}: clip \"{clip.Name}\" sets a sprite on {target.Path}, which has no image.");
                break;
            case AnimatedProperty.AnchoredPosition:
                target.Transform.AnchoredPosition = Interpolate(track.Keys, time, k => k.Vector);
                break;
            case AnimatedProperty.Rotation:
                // The single number travels in X so that one interpolator serves vectors and
                // scalars. Degrees blend plainly, not by the shortest turn: halfway from 350 to 10
                // is 180.
                target.Transform.Rotation = Interpolate(track.Keys, time, k => new Vector2(k.Value, 0)).X;
                break;
            case AnimatedProperty.Scale:
                target.Transform.LocalScale = Interpolate(track.Keys, time, k => k.Vector);
                break;
            case AnimatedProperty.Alpha:
                if (target.GetComponent<Graphic>() is { } graphic)
                    graphic.Alpha = Interpolate(track.Keys, time, k => new Vector2(k.Value, 0)).X;
                else
                    WarnOnce($"Animator {this}: clip \"{clip.Name}\" sets alpha on {target.Path}, which has no graphic.");
                break;
        }
    }

    /// <summary>The last key at or before <paramref name="time"/> (the first key before it starts); keys need not be sorted.</summary>
    private static AnimationKeyframe StepKey(List<AnimationKeyframe> keys, float time)
    {
        AnimationKeyframe? before = null;
        AnimationKeyframe? first = null;
        foreach (var k in keys)
        {
            if (k is null)
                continue;
            if (first is null || k.Time < first.Time)
                first = k;
            // When keys share a time, the later one in the list wins.
            if (k.Time <= time && (before is null || k.Time >= before.Time))
                before = k;
        }
        return before ?? first!;
    }

    /// <summary>
    /// Finds the nearest keys on either side of the time by scanning the whole list, so order does
    /// not matter. Before the first key its value holds, after the last key that one's value holds,
    /// and with no usable key the result is zero.
    /// </summary>
    private static Vector2 Interpolate(List<AnimationKeyframe> keys, float time, Func<AnimationKeyframe, Vector2> value)
    {
        AnimationKeyframe? before = null;
        AnimationKeyframe? after = null;
        foreach (var k in keys)
        {
            if (k is null)
                continue;
            if (k.Time <= time)
            {
                if (before is null || k.Time >= before.Time)
                    before = k;
            }
            else if (after is null || k.Time < after.Time)
            {
                after = k;
            }
        }
        if (before is null)
            return after is null ? Vector2.Zero : value(after);
        // Keys this close together would mean dividing by almost nothing, so the earlier value is
        // used.
        if (after is null || after.Time - before.Time <= 1e-6f)
            return value(before);
        // With keys at 1 s and 3 s, time 1.5 gives 0.25, so values 10 and 20 blend to 12.5.
        var p = (time - before.Time) / (after.Time - before.Time);
        return value(before) + (value(after) - value(before)) * p;
    }

    /// <summary>
    /// Keyed by the full message text, so a problem met on every frame is logged once per animator,
    /// while a different track or state still gets its own warning.
    /// </summary>
    private void WarnOnce(string message)
    {
        if (_runtime.Warned.Add(message))
            Log.Warning(message);
    }

    /// <summary>Run-time parameters; a cloned animator gets its own copy.</summary>
    private sealed class Runtime : ICloneAware
    {
        public HashSet<string> Triggers { get; init; } = new();
        public Dictionary<string, float> Floats { get; init; } = new();
        public HashSet<string> Warned { get; } = new();

        /// <summary>
        /// Copies the collections so that triggers and floats set on one animator do not reach the
        /// other. The set of given warnings starts empty, and remap goes unused because only
        /// strings and numbers are held.
        /// </summary>
        public object CloneRemapped(Func<object?, object?> remap) =>
            new Runtime { Triggers = new HashSet<string>(Triggers), Floats = new Dictionary<string, float>(Floats) };
    }
}
