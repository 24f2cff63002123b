/*
 * Plays the ending as a chain of routines begun in OnStart. InitializeLocalizedTextAsync waits for
 * the string table and fills cachedDialogues, then ShowEndingAnimation calls
 * ControlTapObject.StartEvent and runs PlayEndingSequence, which shows the lines and pictures and
 * finishes with StopEvent and the buttons. The text step has to come first because the sequence
 * reads the cached lines, yet a missing table does not break the chain. The button handlers are
 * attached at the start and work outside the chain: they open web pages, or go through an advert
 * back to the title.
 */
using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The ending: dialogue lines one tap at a time, two illustrations and the end image, then the buttons back to the
/// title, to the store's review page and to the two social pages. It starts no music: what the finale started
/// plays on until the way back to the title stops it.
/// </summary>
public class EndingManagement : Component
{
    public SceneObject? EndImage;
    public Button? titleButton;
    public Button? reviewButton;
    public Button? lineButton;
    public Button? xButton;
    public Text? dialogueText;
    public SceneObject? illustration1;
    public SceneObject? illustration2;
    public float zoomDuration = 2f;
    public float dialogueTapDelay = 0.5f;
    /// <summary>
    /// Refilled by CacheDialogues once the table is there. Without a table it keeps what it held,
    /// and if that is nothing the sequence goes straight on to the illustrations.
    /// </summary>
    public List<string> cachedDialogues = new();
    public string[] dialogueEntryKeys = Array.Empty<string>();
    public string targetTableName = "EndingScene";
    public SceneObject? GO_TitleText;
    public SceneObject? GO_ReviewText;
    public Text?[] buttonLabels = Array.Empty<Text?>();
    public string lineUrl = "";
    public string xUrl = "";
    public string googlePlayUrl = "";

    /// <summary>How long the texts may take; after it the ending goes on without them, so the buttons always come.</summary>
    public float textTimeout = 5f;

    private bool _leaving;

    protected override void OnStart()
    {
        titleButton?.OnClick.AddListener(MoveToTitleScene);
        reviewButton?.OnClick.AddListener(GoToReview);
        lineButton?.OnClick.AddListener(OpenLineUrl);
        xButton?.OnClick.AddListener(OpenXUrl);
        StartRoutine(InitializeLocalizedTextAsync());
    }

    protected override void OnDisable()
    {
        titleButton?.OnClick.RemoveListener(MoveToTitleScene);
        reviewButton?.OnClick.RemoveListener(GoToReview);
        lineButton?.OnClick.RemoveListener(OpenLineUrl);
        xButton?.OnClick.RemoveListener(OpenXUrl);
    }

    private IEnumerator InitializeLocalizedTextAsync()
    {
        var request = Host.Localization.GetTableAsync(targetTableName);
        var started = Host.Clock.Time;
        // Ends on whichever comes first, the table or the timeout. A table that arrives later is
        // not picked up, because the request is not looked at again.
        yield return Wait.Until(() => request.IsDone || Host.Clock.Time - started >= textTimeout);
        var table = request.IsDone ? request.Result : null;
        if (table is null)
        {
            if (!request.IsDone)
                Log.Error($"EndingManagement on {SceneObject.Path}: the table '{targetTableName}' did not arrive within {textTimeout} s; the ending goes on without it.");
            LocalizedTexts.LogMissingTable(targetTableName);
        }
        else
        {
            LocalizedTexts.SetLocalizedText(GO_TitleText, table, "title");
            LocalizedTexts.SetLocalizedText(GO_ReviewText, table, "review");
            CacheDialogues(table);
        }
        StartRoutine(ShowEndingAnimation());
    }

    private void CacheDialogues(StringTable table)
    {
        cachedDialogues.Clear();
        foreach (var key in dialogueEntryKeys ?? Array.Empty<string>())
        {
            // A key that is missing or has an empty text still gets an entry: "end_3" would become
            // "[end_3]". The list so keeps one line per key, in key order, and a gap shows on
            // screen and takes its own tap.
            if (key is not null && table.TryGet(key, out var text) && !string.IsNullOrEmpty(text))
            {
                cachedDialogues.Add(text);
                continue;
            }
            Log.Warning("⚠️ エントリ '" + key + "' が見つかりません: '" + key + "'");
            cachedDialogues.Add("[" + key + "]");
        }
    }

    private IEnumerator ShowEndingAnimation()
    {
        ControlTapObject.StartEvent();
        yield return StartRoutine(PlayEndingSequence());
    }

    private IEnumerator PlayEndingSequence()
    {
        yield return Wait.Seconds(1.5);

        // With no living label the loop below still runs its waits and asks for one tap per line;
        // only the drawing is skipped.
        var label = dialogueText.Alive() ? dialogueText : null;
        label?.SceneObject.SetActive(true);
        Log.Info(string.Format("📝 セリフ数: {0}", cachedDialogues.Count));
        foreach (var line in cachedDialogues)
            Log.Info("🗣 表示予定: " + line);
        var pointer = Host.Input.Pointer;
        foreach (var line in cachedDialogues)
        {
            if (label is not null)
            {
                label.Value = line;
                label.Alpha = 0f;
                label.TweenAlpha(1f, 0.5f);
            }
            // These 0.6 s outlast the 0.5 s fade-in, and the pointer is polled only afterwards, so
            // a tap during the fade does not skip the line. With the default tap delay a line
            // takes at least 0.6 + 0.5 + 0.5 = 1.6 s.
            yield return Wait.Seconds(0.6);
            yield return Wait.Until(() => pointer.WasPressedThisFrame);
            yield return Wait.Seconds(dialogueTapDelay);
            label?.TweenAlpha(0f, 0.5f);
            yield return Wait.Seconds(0.5);
        }

        label?.SceneObject.SetActive(false);
        UIFadeHelper.FadeIn(illustration1, 2.5f, 1f);
        yield return Wait.Seconds(3);

        if (illustration1.Alive())
        {
            // Join runs the move alongside the scaling, so the picture reaches scale 1 and local
            // position zero together, after 2 s by default.
            var zoom = Sequence.Create(illustration1)
                .Append(illustration1!.Transform.TweenScale(1f, zoomDuration))
                .Join(illustration1.Transform.TweenLocalPosition(System.Numerics.Vector2.Zero, zoomDuration));
            yield return zoom.WaitForCompletion();
        }
        yield return Wait.Seconds(1);

        UIFadeHelper.FadeIn(illustration2, 2.5f, 1f);
        yield return Wait.Seconds(3.5);

        UIFadeHelper.FadeIn(EndImage, 1f, 1f);
        yield return Wait.Seconds(2);

        // Pairs with the StartEvent in ShowEndingAnimation and comes before the buttons appear, so
        // the event is over by the time they are offered.
        ControlTapObject.StopEvent();
        ShowReviePanel();
    }

    private void ShowReviePanel()
    {
        // Started but not waited for, so the labels and buttons begin to fade in without delay.
        StartRoutine(InAppReviewManager.RequestReview());
        foreach (var buttonLabel in buttonLabels ?? Array.Empty<Text?>())
            if (buttonLabel.Alive())
                buttonLabel!.TweenAlpha(1f, 1f).SetEase(Ease.Linear);
        foreach (var button in new[] { titleButton, reviewButton, lineButton, xButton })
            UIFadeHelper.FadeIn(button.Alive() ? button!.SceneObject : null, 1f, 1f);
    }

    private void MoveToTitleScene() => Interstitial.ThenRun(this, BackToTitle);

    // The way back, once the advert is closed: music and ambience stop, and the last viewpoint is forgotten, so
    // the title does not start the ambience of the view outside the front door when it switches the music on.
    private void BackToTitle()
    {
        // A second call, for instance after a repeated press of the title button, stops here, so
        // the sound reset and the scene load happen once.
        if (_leaving)
            return;
        _leaving = true;
        SoundManager.Instance?.PlaySFX("MenuPanel");
        SoundManager.Instance?.ResetSoundStates();
        // The navigator's static Instance outlives the stage, so the viewpoint name left there can
        // still be cleared from this scene.
        CameraManager.Instance?.ResetCurrentPositionName();
        Host.Scenes.LoadScene("TitleScene");
    }

    private void GoToReview()
    {
        SoundManager.Instance?.PlaySFX("MenuPanel");
        WebLinks.Open(Host, WebLinks.Review, googlePlayUrl);
    }

    private void OpenLineUrl() => WebLinks.Open(Host, WebLinks.Chat, lineUrl);

    private void OpenXUrl() => WebLinks.Open(Host, WebLinks.Social, xUrl);
}
