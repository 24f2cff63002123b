using System.Collections;
using System.Globalization;
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;
using Escape.Engine.Ui;

namespace Escape.Game;

// The feedback form inside the menu: one form post of the typed text, then a success or error text.
public partial class MenuPanel
{
    /// <summary>The one field of the post.</summary>
    public const string FeedbackField = "entry.1829117999";

    public const string PlatformTag = "Desktop";

    /// <summary>A post with no answer by then ends as an error.</summary>
    public static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(30);

    private InputField? inputField;
    private bool sendingMessage;

    /// <summary>A post is under way.</summary>
    public bool IsSending => sendingMessage;

    /// <summary>Opens the form in place of the menu's content.</summary>
    public void ReportPartShow()
    {
        SoundManager.Instance?.PlaySFX(MenuManager.OpenSound);
        SetActive(reportPart, true);
        SetActive(insidePanel, false);
    }

    /// <summary>Sends the typed text; ignored while a post is under way and for an empty text.</summary>
    public void ReportBug()
    {
        if (sendingMessage || inputField is null || inputField.Text.Length == 0)
            return;
        SoundManager.Instance?.PlaySFX(MenuManager.OpenSound);
        if (FeedbackSettings.Endpoint is not { } endpoint)
        {
            Log.Warning($"No feedback address is set (\"{FeedbackSettings.EndpointKey}\" in the settings file); nothing was sent.");
            ShowResult(success: false);
            return;
        }
        // Set before the request exists, so a second tap in the same frame cannot start another.
        sendingMessage = true;
        StartRoutine(ConnectAndReport(endpoint, "[" + gameName + "][" + PlatformTag + "]" + Capped(inputField.Text)));
    }

    private IEnumerator ConnectAndReport(Uri endpoint, string body)
    {
        var post = Host.Services.Http.PostFormAsync(endpoint, [new KeyValuePair<string, string>(FeedbackField, body)]);
        var started = Host.Clock.UnscaledTime;
        while (!post.IsDone && Host.Clock.UnscaledTime - started < PostTimeout.TotalSeconds)
            yield return null;
        sendingMessage = false;
        var result = post.IsDone ? post.Result : FormPostResult.TimedOut(PostTimeout);
        if (result is { Success: true })
        {
            ShowResult(success: true);
            Log.Info("[api]success");
            yield break;
        }
        ShowResult(success: false);
        // What went wrong, never what was typed.
        Log.Info($"Feedback post failed: {result?.Outcome} {result?.Error}");
    }

    private void ShowResult(bool success)
    {
        SetActive(Report, false);
        SetActive(AfterMessage, true);
        PanelTexts.Set(resultMessageDisplay, GetMessage(success ? "Success" : "Error"));
        if (success && inputField is not null)
            inputField.Text = "";
    }

    private void ReportPartHide()
    {
        SetActive(reportPart, false);
        SetActive(Report, true);
        SetActive(AfterMessage, false);
    }

    private static string Capped(string text)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements <= FeedbackSettings.MaxTextLength ? text : info.SubstringByTextElements(0, FeedbackSettings.MaxTextLength);
    }
}
