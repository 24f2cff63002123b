using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The sewing box: the key turns and the lid is up at once, the gusset needle inside.</summary>
public class SewingBoxKeySequence : KeyTurnSequence
{
    public SceneObject? Panel_6_14_2;

    public SceneObject? ItemGet_GussetNeedle;

    [CutSceneStart]
    public void UseSewingBoxKeySequence() => PlayCutScene(nameof(UseSewingBoxKeySequence));

    protected override IEnumerator Opening()
    {
        SetActive(Panel_6_14_2, true, nameof(Panel_6_14_2));
        SetActive(ItemGet_GussetNeedle, true, nameof(ItemGet_GussetNeedle));
        yield return Wait.Seconds(0.5);
        yield return Wait.Seconds(1.0);
    }
}
