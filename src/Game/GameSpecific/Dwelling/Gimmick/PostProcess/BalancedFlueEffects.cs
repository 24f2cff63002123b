using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// The bath boiler lit: hot water runs into the tub; behind the black panel the tub fills and two wisps of steam
/// rise, while the water's sound is faded out.
/// </summary>
public class BalancedFlueEffects : ListedCutScene
{
    public const string Bath = "5_5_1";

    /// <summary>The toy train's use: once it floats in the bath its use spot stays gone.</summary>
    public const string ToyUsedKey = "useShinkansenToy";

    /// <summary>How far the steam fades in.</summary>
    public const float SteamAlpha = 0.25f;

    public SceneObject? Image_HotWater;

    public SceneObject? Panel_5_5_1;

    public SceneObject? Panel_5_5_2;

    public SceneObject? Panel_5_5_2_Yuge1;

    public SceneObject? Panel_5_5_2_Yuge2;

    public SceneObject? Panel_5_5_2_ItemUse_ShinkansenToy;

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    public void ApplySolvedState()
    {
        ApplyLists();
        if (Saved(ToyUsedKey))
            SetActive(Panel_5_5_2_ItemUse_ShinkansenToy, false, nameof(Panel_5_5_2_ItemUse_ShinkansenToy));
    }

    protected override IEnumerator Steps()
    {
        CutTo(Bath);
        yield return Wait.Seconds(0.5);
        FadeIn(Image_HotWater, 0.5f, nameof(Image_HotWater));
        PlaySound("Bath");
        yield return Wait.Seconds(2.5);
        UIFadeHelper.FadeInBlackPanel(0.5f);
        yield return Wait.Seconds(2.0);
        SetActive(Panel_5_5_1, false, nameof(Panel_5_5_1));
        SetActive(Panel_5_5_2, true, nameof(Panel_5_5_2));
        SetActive(Image_HotWater, false, nameof(Image_HotWater));
        FadeOutEffects(0.2f);
        UIFadeHelper.FadeOutBlackPanel(0.5f);
        FadeIn(Panel_5_5_2_Yuge1, 0.5f, nameof(Panel_5_5_2_Yuge1), SteamAlpha);
        FadeIn(Panel_5_5_2_Yuge2, 0.5f, nameof(Panel_5_5_2_Yuge2), SteamAlpha);
        yield return Wait.Seconds(0.5);
    }
}
