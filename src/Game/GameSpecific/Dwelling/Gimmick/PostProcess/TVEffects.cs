using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The right channel: the view goes to the television and the cartoon fades in on its screen.</summary>
public class TVEffects : ListedCutScene
{
    public const string Television = "2_22_1";

    /// <summary>Once the game case is open the cartoon is over, whatever the lists show.</summary>
    public const string CartoonOverKey = "openControllerBox";

    public SceneObject? Image_Anime;

    public SceneObject? Panel_2_18_2_Image_Anime;

    public SceneObject? Panel_2_22_1_Image_Anime;

    public string openSound = "";

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    public void ApplySolvedState()
    {
        ApplyLists();
        if (!Saved(CartoonOverKey))
            return;
        SetActive(Panel_2_18_2_Image_Anime, false, nameof(Panel_2_18_2_Image_Anime));
        SetActive(Panel_2_22_1_Image_Anime, false, nameof(Panel_2_22_1_Image_Anime));
    }

    // The picture is still fading in when the cut-scene ends; it is full half a second later.
    protected override IEnumerator Steps()
    {
        CutTo(Television);
        yield return Wait.Seconds(0.5);
        FadeIn(Image_Anime, 2f, nameof(Image_Anime));
        PlaySound(openSound);
        yield return Wait.Seconds(1.5);
    }
}
