using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// The box under the marimba opens in two steps and the ballerina lies inside. It has no restore: the box's open
/// look comes back through scene data at a stage start.
/// </summary>
public class MarimbaBoxEffects : ListedCutScene
{
    public SceneObject? Panel_1_22_1;
    public SceneObject? Panel_1_22_2;
    public SceneObject? Panel_1_22_3;

    public SceneObject? ItemGet_Barellina;

    public string openSound = "";

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    protected override IEnumerator Steps()
    {
        SetActive(Panel_1_22_1, false, nameof(Panel_1_22_1));
        SetActive(Panel_1_22_2, true, nameof(Panel_1_22_2));
        yield return Wait.Seconds(0.5);
        PlaySound(openSound);
        SetActive(Panel_1_22_2, false, nameof(Panel_1_22_2));
        SetActive(Panel_1_22_3, true, nameof(Panel_1_22_3));
        SetActive(ItemGet_Barellina, true, nameof(ItemGet_Barellina));
        yield return Wait.Seconds(1.0);
    }
}
