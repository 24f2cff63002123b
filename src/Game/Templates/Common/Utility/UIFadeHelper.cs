/*
 * Callers register the panels and common images through the setters, and later fades work on
 * whatever is registered in these static fields. A panel call checks that its object is alive,
 * looks up its Image, sets the starting alpha and starts a tween; a fade-in activates the object
 * first, a fade-out deactivates it on completion. A per-object generation number ties each
 * fade-out's completion to the latest fade. The event panel is only switched on or off, and the
 * common images only change alpha, so neither takes part in that numbering.
 */
using System.Runtime.CompilerServices;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// Fades of the stage's black, white and event panels, of the common on-screen controls and of single objects.
/// Every fade is an alpha tween of the object's image with the default ease.
/// </summary>
public static class UIFadeHelper
{
    private static SceneObject? _blackPanelObj;
    private static SceneObject? _whitePanelObj;
    private static SceneObject? _eventPanelObj;
    private static List<Image> _commonUIImages = new();
    /// <summary>
    /// Tells "never registered", which makes a common UI fade warn and stop, from "registered with
    /// an empty list", which passes silently.
    /// </summary>
    private static bool _commonUIRegistered;

    // Each fade start bumps the object's generation, so a fade-out that finishes after a newer fade
    // began on the same object leaves the object's activation to the newer one.
    private static readonly ConditionalWeakTable<SceneObject, StrongBox<int>> _generations = new();

    public static void SetBlackPanel(SceneObject? go) => _blackPanelObj = go;

    public static void SetWhitePanel(SceneObject? go) => _whitePanelObj = go;

    public static void SetEventPanel(SceneObject? go) => _eventPanelObj = go;

    /// <summary>
    /// The caller's list is held by reference, so later changes to it affect the next fade. Null
    /// counts as registering an empty list.
    /// </summary>
    public static void SetCommonUIImages(List<Image>? images)
    {
        _commonUIImages = images ?? new List<Image>();
        _commonUIRegistered = true;
        Log.Info($"UIFadeHelper: {_commonUIImages.Count} 個のUIが登録されました（手動）");
    }

    public static void FadeInBlackPanel(float fadeTime = 0.5f) => FadeInPanel(_blackPanelObj, "black panel", fadeTime);

    /// <summary>
    /// The field goes in as a lambda because a fade-out reads it twice: at the start and again when
    /// the tween completes.
    /// </summary>
    public static void FadeOutBlackPanel(float fadeTime = 0.5f) => FadeOutPanel(() => _blackPanelObj, "black panel", fadeTime);

    public static void FadeInWhitePanel(float fadeTime = 0.5f) => FadeInPanel(_whitePanelObj, "white panel", fadeTime);

    public static void FadeOutWhitePanel(float fadeTime = 0.5f) => FadeOutPanel(() => _whitePanelObj, "white panel", fadeTime);

    public static void ShowEventPanel()
    {
        if (RegisteredPanel(_eventPanelObj, "event panel") is { } panel)
            panel.SetActive(true);
    }

    /// <summary>True while a cut-scene's event panel is up (a cut-scene holds the input gate until it takes it down).</summary>
    public static bool EventPanelShown => _eventPanelObj.Alive() && _eventPanelObj!.ActiveSelf;

    public static void HideEventPanel()
    {
        if (RegisteredPanel(_eventPanelObj, "event panel") is { } panel)
            panel.SetActive(false);
    }

    public static void FadeOutCommonUI(float fadeTime = 0.5f) => FadeCommonUI(0f, fadeTime);

    public static void FadeInCommonUI(float fadeTime = 0.5f) => FadeCommonUI(1f, fadeTime);

    /// <summary>
    /// Null or destroyed objects are skipped without a warning. The Image is looked up before
    /// activation, so an object without one keeps its active state.
    /// </summary>
    public static void FadeIn(SceneObject? go, float duration, float targetAlpha = 1f)
    {
        if (!go.Alive())
            return;
        var image = ImageOf(go!);
        if (image is null)
            return;
        go!.SetActive(true);
        NextGeneration(go);
        image.Alpha = 0f;
        image.TweenAlpha(targetAlpha, duration);
    }

    /// <summary>
    /// The fade starts from alpha 1 whatever the current alpha, and an inactive object is not
    /// activated for it.
    /// </summary>
    public static void FadeOut(SceneObject? go, float duration)
    {
        if (!go.Alive())
            return;
        var image = ImageOf(go!);
        if (image is null)
            return;
        var generation = NextGeneration(go!);
        image.Alpha = 1f;
        image.TweenAlpha(0f, duration).OnComplete(() => DeactivateIfCurrent(go!, generation));
    }

    private static void FadeInPanel(SceneObject? registered, string what, float fadeTime)
    {
        var panel = RegisteredPanel(registered, what);
        var image = panel is null ? null : ImageOf(panel);
        if (image is null)
            return;
        panel!.SetActive(true);
        NextGeneration(panel);
        image.Alpha = 0f;
        image.TweenAlpha(1f, fadeTime);
    }

    private static void FadeOutPanel(Func<SceneObject?> registered, string what, float fadeTime)
    {
        var panel = RegisteredPanel(registered(), what);
        var image = panel is null ? null : ImageOf(panel);
        if (image is null)
            return;
        // Taken before the tween so the completion can compare. A panel registered in the meantime
        // is checked against its own current number, which matches, so it is switched off.
        var generation = NextGeneration(panel!);
        image.Alpha = 1f;
        image.TweenAlpha(0f, fadeTime).OnComplete(() =>
        {
            // The panel registered when the fade ends is the one to switch off.
            if (registered() is { } now && now.IsAlive)
                DeactivateIfCurrent(now, now == panel ? generation : CurrentGeneration(now));
        });
    }

    /// <summary>
    /// Sets no starting alpha and leaves the objects active even at alpha 0. Destroyed images in
    /// the list are passed over.
    /// </summary>
    private static void FadeCommonUI(float alpha, float fadeTime)
    {
        if (!_commonUIRegistered)
        {
            Log.Warning("UIFadeHelper: no common UI images are registered; fade skipped.");
            return;
        }
        foreach (var image in _commonUIImages)
            if (image.Alive())
                image.TweenAlpha(alpha, fadeTime);
    }

    private static SceneObject? RegisteredPanel(SceneObject? panel, string what)
    {
        if (panel.Alive())
            return panel;
        Log.Warning($"UIFadeHelper: no {what} is registered; call skipped.");
        return null;
    }

    private static Image? ImageOf(SceneObject go)
    {
        var image = go.GetComponent<Image>();
        if (image is null)
            Log.Warning($"UIFadeHelper: {go.Name} has no Image component.");
        return image;
    }

    /// <summary>
    /// A new entry starts at 0, so the first fade gets 1. If a fade-in then raises it to 2, the
    /// fade-out holding 1 no longer matches and leaves the object active.
    /// </summary>
    private static int NextGeneration(SceneObject go) => ++_generations.GetOrCreateValue(go).Value;

    private static int CurrentGeneration(SceneObject go) => _generations.GetOrCreateValue(go).Value;

    private static void DeactivateIfCurrent(SceneObject go, int generation)
    {
        // The object may have been destroyed while its tween ran, so it is checked before its
        // number.
        if (go.IsAlive && CurrentGeneration(go) == generation)
            go.SetActive(false);
    }

    internal static void ResetForTests()
    {
        _blackPanelObj = null;
        _whitePanelObj = null;
        _eventPanelObj = null;
        _commonUIImages = new List<Image>();
        _commonUIRegistered = false;
        _generations.Clear();
    }
}
