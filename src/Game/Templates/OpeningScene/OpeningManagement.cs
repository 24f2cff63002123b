/*
 * Runs the opening as one timed routine, ShowOpeningAnimation, while the string table loads beside
 * it. The two meet only in the stringTable field: the routine reads it when the title is due and
 * does not wait for it. Tweens are started and left to run, and the waits between them set the
 * pace, so changing a duration shifts what follows. The last step hands over to SceneLoading.
 */
using System.Collections;
using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The opening a new game passes through: two illustrations cross-fade while they slowly zoom, the game's title
/// fades in and out with the music, and the stage loads behind the loading panel. It takes no input.
/// </summary>
public class OpeningManagement : Component
{
    public const string TitleFallback = "タイトル";

    public SceneObject? illustration1;
    public SceneObject? illustration2;
    public Text? titleText;
    public float fadeDuration = 4f;
    public float zoomDuration = 14f;
    public float waitAfterTitle = 4f;
    public string titleKey = "gameTitle";
    public string nextSceneName = "Stage1Scene";

    [SceneField] internal SceneObject? _loadingUI;
    [SceneField] internal Slider? _slider;

    /// <summary>The name of the string table that holds the title text.</summary>
    public string localizedStringTable = "";

    /// <summary>
    /// Null until the request completes; GetMessage treats null as not loaded, and the title then
    /// falls back to TitleFallback.
    /// </summary>
    public StringTable? stringTable;

    private RoutineHandle? _load;

    protected override void OnStart()
    {
        Host.Localization.GetTableAsync(localizedStringTable).Completed += op =>
        {
            // The request can complete after this component is gone, so the result is stored only
            // while it is alive.
            if (IsAlive)
                stringTable = op.Result;
        };
        StartRoutine(ShowOpeningAnimation());
    }

    private IEnumerator ShowOpeningAnimation()
    {
        var image1 = ImageOf(illustration1, nameof(illustration1));
        var image2 = ImageOf(illustration2, nameof(illustration2));
        illustration1?.SetActive(true);
        illustration2?.SetActive(false);
        // The first picture starts transparent for its fade-in. The second starts opaque but
        // switched off, as it is revealed rather than faded in.
        if (image1 is not null)
            image1.Color = Color.White.WithAlpha(0f);
        if (image2 is not null)
            image2.Color = Color.White;
        if (illustration1 is not null)
            illustration1.Transform.LocalScale = Vector2.One;
        if (illustration2 is not null)
            illustration2.Transform.LocalScale = Vector2.One;
        yield return Wait.Seconds(1.5);

        UIFadeHelper.FadeIn(illustration1, fadeDuration, 1f);
        yield return Wait.Seconds(fadeDuration);

        illustration2?.SetActive(true);
        // Both pictures zoom from 1 to 2 at the same linear rate, so their scales match throughout
        // the cross-fade. By default the zoom starts at 1.5 + 4 = 5.5 s and ends at 19.5 s, just
        // as the second picture has faded out.
        illustration1?.Transform.TweenScale(2f, zoomDuration).SetEase(Ease.Linear);
        illustration2?.Transform.TweenScale(2f, zoomDuration).SetEase(Ease.Linear);
        yield return Wait.Seconds(2.5);

        // Only the first picture fades here; for a cross-fade it has to be drawn in front of the
        // second.
        UIFadeHelper.FadeOut(illustration1, 5.5f);
        yield return Wait.Seconds(5.5);

        // Reached after 1.5 + 4 + 2.5 + 5.5 = 13.5 s by default, which is the time the table has
        // to arrive. An empty text is kept as it is; only null brings the fallback.
        var title = GetMessage(titleKey) ?? TitleFallback;
        if (titleText.Alive())
        {
            titleText!.Value = title;
            titleText.Alpha = 0f;
            titleText.SceneObject.SetActive(true);
            titleText.TweenAlpha(1f, 1f);
        }
        yield return Wait.Seconds(waitAfterTitle);

        UIFadeHelper.FadeOut(illustration2, 2f);
        yield return Wait.Seconds(4);

        if (titleText.Alive())
            titleText!.TweenAlpha(0f, 1f);
        SoundManager.Instance?.FadeOutBGM(2f);
        yield return Wait.Seconds(2);

        // The 2 s wait before this covers both the 1 s title fade and the 2 s music fade.
        LoadNextScene(nextSceneName);
    }

    private string? GetMessage(string key)
    {
        if (stringTable is null)
        {
            Log.Warning("String Table is not loaded.");
            return null;
        }
        if (key is not null && stringTable.TryGet(key, out var text))
            return text ?? "";
        Log.Warning("Key '" + key + "' not found in the String Table.");
        return null;
    }

    private void LoadNextScene(string sceneName) =>
        _load = SceneLoading.Begin(this, _load, sceneName, _loadingUI, _slider, done: () => SoundManager.Instance?.ResetSoundStates());

    /// <summary>
    /// Returns null after logging when the object or its Image is missing, and the caller then
    /// leaves out the colour set-up for that picture.
    /// </summary>
    private Image? ImageOf(SceneObject? illustration, string field)
    {
        var image = illustration.Alive() ? illustration!.GetComponent<Image>() : null;
        if (image is null)
            Log.Error($"OpeningManagement on {SceneObject.Path}: {field} has no picture; the opening goes on without it.");
        return image;
    }
}
