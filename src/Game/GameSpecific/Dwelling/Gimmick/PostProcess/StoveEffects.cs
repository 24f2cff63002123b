using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// The stove lit: its three flames come on, then above the stove the pot comes to the boil in three stages while
/// the sounds fade away.
/// </summary>
public class StoveEffects : ListedCutScene
{
    public const string Stove = "2_16_1";
    public const string Pot = "2_17_1";

    public SceneObject? Fire1;
    public SceneObject? Fire2;
    public SceneObject? Fire3;

    public SceneObject? Boil1;
    public SceneObject? Boil2;
    public SceneObject? Boil3;

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    public void ApplySolvedState() => ApplyLists();

    // Nothing is switched off again: the flames and every stage of the pot stay on unless the lists say otherwise.
    protected override IEnumerator Steps()
    {
        CutTo(Stove);
        yield return Wait.Seconds(0.5);
        SetActive(Fire1, true, nameof(Fire1));
        SetActive(Fire2, true, nameof(Fire2));
        SetActive(Fire3, true, nameof(Fire3));
        PlaySound("Stove");
        yield return Wait.Seconds(1.0);
        CutTo(Pot);
        FadeIn(Boil1, 1f, nameof(Boil1));
        yield return Wait.Seconds(1.0);
        PlaySound("Boil");
        FadeIn(Boil2, 1f, nameof(Boil2));
        yield return Wait.Seconds(1.5);
        FadeOutEffects(1f);
        FadeIn(Boil3, 1f, nameof(Boil3));
        yield return Wait.Seconds(1.5);
    }
}
