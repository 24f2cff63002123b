using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The wound music box: the view goes to it and its open lid fades in with its tune.</summary>
public class MusicBoxEffects : ListedCutScene
{
    public const string MusicBox = "1_12_1";

    public SceneObject? Image_MusicBoxOpen;

    public string openSound = "";

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    /// <summary>The lid shows open at the alpha its picture has in the scene.</summary>
    public void ApplySolvedState()
    {
        SetActive(Image_MusicBoxOpen, true, nameof(Image_MusicBoxOpen));
        ApplyLists();
    }

    protected override IEnumerator Steps()
    {
        CutTo(MusicBox);
        yield return Wait.Seconds(0.5);
        FadeIn(Image_MusicBoxOpen, 0.5f, nameof(Image_MusicBoxOpen));
        PlaySound(openSound);
        yield return Wait.Seconds(0.5);
    }
}
