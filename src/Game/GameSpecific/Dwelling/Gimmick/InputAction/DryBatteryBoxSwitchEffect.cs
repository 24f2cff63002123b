using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>A switch of the veranda toolbox: it bounces and lights the next of the box's lamps.</summary>
public class DryBatteryBoxSwitchEffect : Component, ISequenceInputEffect
{
    private const float RestScale = 1.5f;
    private const float PressedFactor = 0.9f;

    // One counter and one lock for every switch of this box, apart from the other lamp box's.
    private static readonly ClassWideState State = new();

    public SceneObject? Image_Switch;

    /// <summary>The lamps in lighting order; entries may be empty.</summary>
    public SceneObject?[] lamps = Array.Empty<SceneObject?>();

    /// <summary>Forgets its presses after the last lamp.</summary>
    public JudgeSequence? judge;

    /// <summary>The next lamp to light, shared by every switch of this class.</summary>
    public static int currentLampIndex => State.LampIndex;

    /// <summary>While true, presses on any switch of this class get no feedback.</summary>
    public static bool isSwitchPressed => State.Locked;

    public void PlayEffect() => LampSwitch.Press(this, State, Image_Switch, RestScale, PressedFactor, lamps, judge);

    protected override void OnCreate() => State.Claim(SceneObject.Scene);

    // A bounce cut off with its switch must not leave every switch of the class mute.
    protected override void OnDisable() => State.Locked = false;

    internal static void ResetForTests() => State.Reset();
}
