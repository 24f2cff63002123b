using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// The breaker's main switch goes up; the view goes to the washroom as its light comes on, then back up the
/// stepladder. The component's own object is switched off at the end, so it sits on a holder of its own.
/// </summary>
public class BreakerEffects : ListedCutScene
{
    public const string Washroom = "4_1_1";
    public const string UpTheLadder = "7_3_1";

    public SceneObject? Image_Switch;

    public SceneObject? Panel_4_1_1;

    public SceneObject? Panel_4_1_2;

    protected override float FirstWait => 0.5f;

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    public void ApplySolvedState() => ApplyLists();

    protected override IEnumerator Steps()
    {
        SetActive(Image_Switch, true, nameof(Image_Switch));
        PlaySound("Input4");
        yield return Wait.Seconds(0.8);
        CutTo(Washroom);
        yield return Wait.Seconds(0.5);
        PlaySound("Input5");
        SetActive(Panel_4_1_1, false, nameof(Panel_4_1_1));
        SetActive(Panel_4_1_2, true, nameof(Panel_4_1_2));
        yield return Wait.Seconds(1.2);
        CutTo(UpTheLadder);
        yield return Wait.Seconds(0.5);
    }

    // The epilogue is one call, so the gate still opens after the object goes.
    protected override void AfterLists() => SceneObject.SetActive(false);
}
