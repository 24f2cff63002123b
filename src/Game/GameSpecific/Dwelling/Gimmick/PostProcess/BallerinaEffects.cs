using System.Collections;
using Escape.Engine.Animation;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// The ballerina set on the music box's stage: the view goes to her as she starts to turn, slowly at first, then to
/// the box's little drawer, which springs open on the room key. Its lists come with the drawer, a second before the
/// gate opens. Started by the use of the ballerina; it is no button's feedback.
/// </summary>
public class BallerinaEffects : ListedCutScene
{
    public const string Stage = "1_16_1";
    public const string Drawer = "1_18_1";

    public Animator? ballerinaAnimator;

    public string spinTriggerName = "Rotate";

    /// <summary>The animator's speed while the spin starts (1 is normal).</summary>
    public float playbackSpeed = 0.06f;

    public SceneObject? Panel_1_18_1;

    public SceneObject? Panel_1_18_2;

    public SceneObject? Panel_1_18_2_ItemGet_ChildRoomKey;

    public string openSound = "";

    protected override bool AppliesListsInEpilogue => false;

    [CutSceneStart]
    public void PlayEffect() => PlayCutScene(nameof(PlayEffect));

    protected override IEnumerator Steps()
    {
        CutTo(Stage);
        yield return Wait.Seconds(0.5);
        if (ballerinaAnimator.Alive() && !string.IsNullOrEmpty(spinTriggerName))
        {
            ballerinaAnimator!.Speed = playbackSpeed;
            ballerinaAnimator.SetTrigger(spinTriggerName);
            PlaySound("BallerinaRotate");
            yield return Wait.Seconds(1.5);
            if (ballerinaAnimator.Alive())
                ballerinaAnimator.Speed = 1f;
            Log.Info("🩰 バレリーナ回転スタート");
        }
        yield return Wait.Seconds(0.5);
        CutTo(Drawer);
        yield return Wait.Seconds(0.5);
        SetActive(Panel_1_18_1, false, nameof(Panel_1_18_1));
        SetActive(Panel_1_18_2, true, nameof(Panel_1_18_2));
        SetActive(Panel_1_18_2_ItemGet_ChildRoomKey, true, nameof(Panel_1_18_2_ItemGet_ChildRoomKey));
        PlaySound(openSound);
        ApplyLists();
        yield return Wait.Seconds(1.0);
    }

    protected override void AfterGateOpens() => Log.Info("📦 引き出しオープン演出完了");
}
