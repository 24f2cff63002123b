using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The toy train dropped into the hot bath: a plop, the train afloat, then the numbers on its side show.</summary>
public class ShinkansenToySequence : ItemUseCutScene
{
    public SceneObject? Image_Shinkansen1;

    public SceneObject? Image_Shinkansen2;

    protected override float FirstWait => 0.5f;

    [CutSceneStart]
    public void UseShinkansenToySequence() => PlayCutScene(nameof(UseShinkansenToySequence));

    protected override IEnumerator Steps()
    {
        PlaySound("Potya");
        FadeIn(Image_Shinkansen1, 0.5f, nameof(Image_Shinkansen1));
        yield return Wait.Seconds(1.0);
        FadeOutEffects(0.5f);
        FadeIn(Image_Shinkansen2, 1.5f, nameof(Image_Shinkansen2));
        yield return Wait.Seconds(1.5);
    }
}
