using System.Collections;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// Mum's call: behind the black panel the view goes to the shoe cabinet as its lock clicks open, then back to the
/// phone. What changes there is in the lists.
/// </summary>
public class PhoneEffects : ListedCutScene
{
    public const string ShoeCabinet = "3_3_1";
    public const string Phone = "6_9_1";

    protected override float FirstWait => 0.5f;

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    public void ApplySolvedState() => ApplyLists();

    protected override IEnumerator Steps()
    {
        UIFadeHelper.FadeInBlackPanel(0.5f);
        yield return Wait.Seconds(1.0);
        CutTo(ShoeCabinet);
        PlaySound("Box2");
        UIFadeHelper.FadeOutBlackPanel(0.25f);
        yield return Wait.Seconds(1.5);
        UIFadeHelper.FadeInBlackPanel(0.25f);
        yield return Wait.Seconds(0.8);
        CutTo(Phone);
        UIFadeHelper.FadeOutBlackPanel(0.25f);
        yield return Wait.Seconds(0.5);
    }
}
