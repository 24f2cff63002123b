/*
 * Tests sending a bug report from the menu panel, with a scripted poster in place of the network.
 * FormOpen applies the endpoint, opens the menu, shows the report part and fills the field.
 * ReportBug then starts the post, IsSending stays true during the wait, and the panel ends on a
 * result part that says thank you or error. The poster gives queued answers, or holds them until
 * Release.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;
using Escape.Engine.Settings;

namespace Escape.Game.Tests;

public class MenuPanelReportTests
{
    /// <summary>
    /// The token in brackets is distinctive enough to search the log for, which the send test does
    /// at its end.
    /// </summary>
    private const string Typed = "The drawer sticks (secret-7f3a)";

    /// <summary>
    /// Returns a rig with the form ready to send; the caller disposes it.
    /// </summary>
    private static MenuRig FormOpen(string endpoint = "https://forms.example.org/submit", string typed = Typed)
    {
        var rig = new MenuRig();
        // After the rig: a new game host starts from the statics of a fresh run.
        FeedbackSettings.Apply(SettingsFile.Parse($$"""{ "feedback": { "endpoint": "{{endpoint}}" } }""", "test settings"));
        rig.Manager.OnMenuButtonTapped();
        rig.Settle();
        rig.Menu.ReportPartShow();
        rig.Field.Text = typed;
        return rig;
    }

    [Theory]
    // the poster's answer ("hold" never answers), then: success shown, the field emptied
    [InlineData("ok", true)]
    [InlineData("http 500", false)]
    [InlineData("http 404", false)]
    [InlineData("connection", false)]
    [InlineData("timed out", false)]
    [InlineData("hold", false)]
    public void Only_a_true_success_says_thank_you_and_empties_the_field(string answer, bool success)
    {
        using var rig = FormOpen();
        // The answer is prepared before the send, so it is waiting when the request arrives.
        switch (answer)
        {
            case "ok": rig.Poster.Enqueue(FormPostResult.Ok()); break;
            case "http 500": rig.Poster.Enqueue(FormPostResult.HttpError(500)); break;
            case "http 404": rig.Poster.Enqueue(FormPostResult.HttpError(404)); break;
            case "connection": rig.Poster.Enqueue(FormPostResult.ConnectionError("Connection refused")); break;
            case "timed out": rig.Poster.Enqueue(FormPostResult.TimedOut(TimeSpan.FromSeconds(30))); break;
            case "hold": rig.Poster.HoldAnswers = true; break;
        }
        var sounds = rig.MenuSounds;
        rig.Menu.ReportBug();
        // The flag is set within the call itself, before a frame passes, which is what lets a
        // repeated call be refused at once.
        Assert.True(rig.Menu.IsSending);
        rig.T.Step();
        Assert.Equal(sounds + 1, rig.MenuSounds);

        if (answer == "hold")
        {
            // A post that is never answered has to be given up by the sending side: it still waits
            // after 29.9 seconds and has ended after 0.2 more, which puts the limit at about 30.
            rig.T.Advance(29.9);
            Assert.True(rig.Menu.IsSending);
            Assert.True(rig.Report.ActiveSelf);
            rig.T.Advance(0.2);
        }
        else
        {
            rig.T.Step(2);
        }

        Assert.False(rig.Menu.IsSending);
        Assert.False(rig.Report.ActiveSelf);
        Assert.True(rig.After.ActiveSelf);
        Assert.Equal(success ? "Thank you" : "Error", rig.Result.Value);
        // After a failure the text stays, so the player can send it again without retyping.
        Assert.Equal(success ? "" : Typed, rig.Field.Text);
        Assert.Equal(success, rig.T.Logs.Contains("[api]success"));
        var post = Assert.Single(rig.Poster.Requests);
        Assert.Equal("https://forms.example.org/submit", post.Url.AbsoluteUri);
        Assert.Equal("[Escape][Desktop]" + Typed, post[MenuPanel.FeedbackField]);
        // There is one field only, so the prefix travels inside the text.
        Assert.Single(post.Fields);
        // What the player typed never reaches the log.
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Message.Contains("secret-7f3a", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_send_while_one_is_under_way_is_ignored_and_an_empty_text_sends_nothing()
    {
        using var rig = FormOpen(typed: "");
        var sounds = rig.MenuSounds;
        rig.Menu.ReportBug();
        rig.T.Step();
        Assert.Empty(rig.Poster.Requests);
        // The empty text is refused before the sound, so the button gives no sign of a send.
        Assert.Equal(sounds, rig.MenuSounds);

        // A single space counts as text: it is not trimmed, and it arrives after the prefix as
        // typed.
        rig.Field.Text = " ";
        rig.Poster.HoldAnswers = true;
        rig.Menu.ReportBug();
        // This call comes in the same frame as the first and the next one a frame later; both find
        // a send under way and add no request.
        rig.Menu.ReportBug();
        rig.T.Step();
        rig.Menu.ReportBug();
        Assert.Single(rig.Poster.Requests);
        Assert.Equal("[Escape][Desktop] ", rig.Poster.Requests[0][MenuPanel.FeedbackField]);
    }

    /// <summary>
    /// Each of these leaves no usable endpoint, and the send ends in the error result without
    /// reaching the poster. The text is kept, as after a failed post.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://forms.example.org/submit")]
    [InlineData("forms.example.org")]
    public void Without_an_https_endpoint_the_form_says_error_and_sends_nothing(string endpoint)
    {
        using var rig = FormOpen(endpoint);
        rig.Menu.ReportBug();
        rig.T.Step(2);
        Assert.Empty(rig.Poster.Requests);
        Assert.True(rig.After.ActiveSelf);
        Assert.Equal("Error", rig.Result.Value);
        Assert.Equal(Typed, rig.Field.Text);
        Assert.False(rig.Menu.IsSending);
    }

    [Fact]
    public void A_text_longer_than_a_web_form_takes_is_cut_to_its_length()
    {
        // Fifty characters over the limit, so an uncut text would show in the length checked
        // below.
        using var rig = FormOpen(typed: new string('あ', FeedbackSettings.MaxTextLength + 50));
        Assert.Equal(FeedbackSettings.MaxTextLength, rig.Field.CharacterLimit);
        // Typed text is held to the limit by the field; text set by code is cut when sent.
        rig.Menu.ReportBug();
        rig.T.Step(2);
        var sent = rig.Poster.Requests[0][MenuPanel.FeedbackField]!;
        // The limit covers the typed part alone; the 17 characters of the prefix come on top.
        Assert.Equal("[Escape][Desktop]".Length + FeedbackSettings.MaxTextLength, sent.Length);
    }

    [Fact]
    public void A_post_finishing_after_the_menu_closed_still_ends_in_the_result_shown_at_the_next_opening()
    {
        using var rig = FormOpen();
        rig.Poster.HoldAnswers = true;
        rig.Menu.ReportBug();
        rig.T.Step();
        // The answer is still held when the menu closes, so it arrives while the panel is hidden.
        // Finishing the send must not depend on the panel being shown, or IsSending would stay
        // true and block later reports.
        rig.Manager.CloseAllPanels();
        rig.T.Step();
        rig.Poster.Release();
        rig.T.Step(2);
        Assert.False(rig.Menu.IsSending);

        rig.Manager.OnMenuButtonTapped();
        // Asking for the report part brings up the waiting result instead of the form, so the
        // player still learns how the send ended.
        rig.Menu.ReportPartShow();
        Assert.True(rig.After.ActiveSelf);
        Assert.False(rig.Report.ActiveSelf);
        Assert.Equal("Thank you", rig.Result.Value);
    }
}
