using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The stepladder set up in the corridor; then, from its top, the breaker box and the cupboard come into view.</summary>
public class StepladderSequence : ItemUseCutScene
{
    public SceneObject? Image_LadderSet;

    public SceneObject?[] Panel_7_3_2_ImageObjects = Array.Empty<SceneObject?>();

    [CutSceneStart]
    public void UseStepladderSequence() => PlayCutScene(nameof(UseStepladderSequence));

    protected override IEnumerator Steps()
    {
        CutTo("7_1_1");
        yield return Wait.Seconds(0.5);
        PlaySound("ItemSet2");
        FadeIn(Image_LadderSet, 0.5f, nameof(Image_LadderSet));
        yield return Wait.Seconds(1.0);
        CutTo("7_3_1");
        yield return Wait.Seconds(0.5);
        foreach (var obj in Panel_7_3_2_ImageObjects ?? [])
            if (obj is not null)
                FadeIn(obj, 0.5f, nameof(Panel_7_3_2_ImageObjects));
        yield return Wait.Seconds(1.0);
    }
}
