using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;

namespace Escape.Game;

/// <summary>
/// The clock set going: its pendulum window opens, and from then on the pendulum swings its pattern each time the
/// player arrives at the clock and stops when they leave. The reveal shows no event panel.
/// </summary>
public class PendulumEffects : ListedCutScene
{
    /// <summary>The saved flag of the solve: the watch is on from the first frame once it is set.</summary>
    public const string WorkingKey = "operatePendulum";

    // Out to this share of the swing angle and back to rest, one entry per swing.
    private static readonly float[] SwingPattern = [1, 1, -1, 1, -1, 1];

    public SceneObject? Panel_6_6_1;

    public SceneObject? Panel_6_6_2;

    public RectTransform? pendulumImage;

    public float swingAngle = 30f;

    /// <summary>Seconds of each half swing, out or back.</summary>
    public float swingDuration = 0.5f;

    public string targetCameraPosition = "6_6_1";

    private bool canCheckCameraPosition;
    private string? previousCameraPosition = "";
    private bool isSwinging;
    private RoutineHandle? swingRoutine;

    /// <summary>Whether a swing pattern is under way.</summary>
    public bool IsSwinging => isSwinging;

    /// <summary>Whether the viewpoint watch is on.</summary>
    public bool IsWatching => canCheckCameraPosition;

    protected override float FirstWait => 0.5f;

    protected override bool UsesEventPanel => false;

    [CutSceneStart]
    public void PlayOpenSequence()
    {
        canCheckCameraPosition = true;
        PlayCutScene(nameof(PlayOpenSequence));
    }

    /// <summary>The lists only; the watch follows the saved flag on the first frame.</summary>
    public void ApplySolvedState() => ApplyLists();

    protected override void OnStart() => canCheckCameraPosition = canCheckCameraPosition || Saved(WorkingKey);

    protected override void OnUpdate()
    {
        if (!canCheckCameraPosition)
            return;
        var current = CameraManager.Instance.Alive() ? CameraManager.Instance!.CurrentPositionName : null;
        if (!string.Equals(current, previousCameraPosition, StringComparison.Ordinal))
        {
            if (current == targetCameraPosition && !isSwinging)
                StartPendulumSwing();
            previousCameraPosition = current;
        }
        if (current != targetCameraPosition && isSwinging)
            StopPendulumSwing();
    }

    // Switching the component off ends its routines but not the tween under way: the pendulum must not stay tilted.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (isSwinging)
            StopPendulumSwing();
    }

    protected override IEnumerator Steps()
    {
        SetActive(Panel_6_6_1, false, nameof(Panel_6_6_1));
        SetActive(Panel_6_6_2, true, nameof(Panel_6_6_2));
        yield return Wait.Seconds(0.5);
    }

    protected override IEnumerator Closing()
    {
        StartPendulumSwing();
        Epilogue();
        yield break;
    }

    private void StartPendulumSwing()
    {
        if (!(pendulumImage?.Owner).Alive())
            return;
        // A new pattern starts from rest, not from wherever the last one was cut off.
        StopSwingRoutine();
        swingRoutine = StartRoutine(SwingRoutine());
        isSwinging = true;
    }

    private void StopPendulumSwing()
    {
        StopSwingRoutine();
        isSwinging = false;
    }

    // The routine starts its tweens without waiting for them, so stopping it also ends the tween under way.
    private void StopSwingRoutine()
    {
        if (swingRoutine is not null)
        {
            StopRoutine(swingRoutine);
            swingRoutine = null;
        }
        if (!(pendulumImage?.Owner).Alive())
            return;
        Host.Tweens.Kill(pendulumImage!.Owner);
        pendulumImage.Rotation = 0f;
    }

    private IEnumerator SwingRoutine()
    {
        foreach (var factor in SwingPattern)
        {
            pendulumImage?.TweenRotation(factor * swingAngle, swingDuration).SetEase(Ease.OutSine);
            yield return Wait.Seconds(swingDuration);
            pendulumImage?.TweenRotation(0f, swingDuration).SetEase(Ease.InSine);
            yield return Wait.Seconds(swingDuration);
        }
        isSwinging = false;
        swingRoutine = null;
    }
}
