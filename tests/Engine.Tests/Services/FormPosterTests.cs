/*
 * Tests form posting with both the scripted FakeFormPoster and the HTTP-based HttpFormPoster.
 * PostHost passes the poster to a GameHost as its Http service, so stepping the host is what
 * completes finished posts. The tests rely on that split: a send may end on another thread, but
 * its result and Completed event arrive only in a later frame. StubHandler replaces the network in
 * most tests of the real poster, and one test posts to a listener on the local machine.
 */
using System.Net;
using System.Net.Sockets;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Services;

namespace Escape.Engine.Tests.Services;

[Collection("Engine statics")]
public class FormPosterTests
{
    /// <summary>
    /// The value holds brackets, spaces and an ampersand, which form encoding must change, so a
    /// body sent unencoded would be noticed.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] _fields = [new("entry.1", "[Game][Android]hello world & more")];

    /// <summary>Answers each request with <see cref="Answer"/>; with none, waits until the request is cancelled.</summary>
    private sealed class StubHandler : HttpMessageHandler
    {
        public Func<HttpRequestMessage, HttpResponseMessage>? Answer { get; init; }

        public List<(string? ContentType, string Body)> Seen { get; } = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
            // Sends may run off the main thread, so additions are locked. The request is recorded
            // before it is answered, so an Answer that throws still leaves its entry.
            lock (Seen)
                Seen.Add((request.Content?.Headers.ContentType?.MediaType, body));
            // This delay ends only by cancellation, which throws, so the line after it is reached
            // only when Answer is set.
            if (Answer is null)
                await Task.Delay(Timeout.Infinite, cancellationToken);
            return Answer!(request);
        }
    }

    private sealed class PostHost : IDisposable
    {
        /// <summary>
        /// Clears the static log's sinks first, so that Logs is the only one while the test runs.
        /// The poster stays the caller's to dispose.
        /// </summary>
        public PostHost(IFormPoster poster)
        {
            Log.ClearSinks();
            Log.AddSink(Logs);
            Host = new GameHost(new HostOptions { Services = new PlatformServices { Http = poster } });
        }

        public GameHost Host { get; }

        public MemoryLogSink Logs { get; } = new();

        public void Dispose() => Log.RemoveSink(Logs);
    }

    [Fact]
    public void The_fake_records_posts_and_answers_as_scripted_in_a_later_frame()
    {
        var fake = new FakeFormPoster();
        using var h = new PostHost(fake);
        // Only one answer is scripted. The first post takes it, and the second finds the queue
        // empty and gets the default success.
        fake.Enqueue(FormPostResult.HttpError(500, "Internal Server Error"));
        var first = fake.PostFormAsync(new Uri("https://forms.example.com/post"), _fields);
        var second = fake.PostFormAsync(new Uri("https://forms.example.com/post"), _fields);
        Assert.False(first.IsDone);
        h.Host.Step(1f / 60f);
        Assert.Equal((FormPostOutcome.HttpError, 500), (first.Result!.Outcome, first.Result.StatusCode));
        Assert.True(second.Result!.Success);
        Assert.Equal("[Game][Android]hello world & more", fake.Requests[0]["entry.1"]);
        Assert.Equal(2, fake.Requests.Count);
    }

    [Fact]
    public void The_fake_can_hold_answers_until_released()
    {
        var fake = new FakeFormPoster { HoldAnswers = true };
        using var h = new PostHost(fake);
        var op = fake.PostFormAsync(new Uri("https://forms.example.com/post"), _fields);
        h.Host.StepFrames(3);
        Assert.False(op.IsDone);
        fake.Release();
        // Release only allows the answer; it is still delivered by the next step, so callers see
        // the same timing as with an unheld post.
        Assert.False(op.IsDone);
        h.Host.Step(1f / 60f);
        Assert.True(op.Result!.Success);
    }

    [Theory]
    [InlineData("ftp://example.com/form")]
    [InlineData("file:///tmp/form")]
    [InlineData("javascript:alert(1)")]
    public void The_real_poster_refuses_addresses_that_are_not_web_ones_without_sending(string url)
    {
        var handler = new StubHandler { Answer = _ => new HttpResponseMessage(HttpStatusCode.OK) };
        using var poster = new HttpFormPoster(handler);
        using var h = new PostHost(poster);
        var op = poster.PostFormAsync(new Uri(url), _fields);
        // Even a refusal that needs no network is reported in a later frame, so a caller has time
        // to subscribe to Completed.
        Assert.False(op.IsDone);
        h.Host.Step(1f / 60f);
        Assert.Equal(FormPostOutcome.Refused, op.Result!.Outcome);
        // The handler would have answered OK, so an empty list proves that the address was
        // rejected before any send.
        Assert.Empty(handler.Seen);
        Assert.True(h.Logs.Any(LogLevel.Warning, m => m.Contains(url) && m.Contains("refused")));
    }

    [Fact]
    public void The_real_poster_refuses_a_relative_address()
    {
        using var poster = new HttpFormPoster(new StubHandler());
        using var h = new PostHost(poster);
        // Uri.Scheme throws on a relative address, so this case is tested apart from the unwanted
        // schemes.
        var op = poster.PostFormAsync(new Uri("forms/post", UriKind.Relative), _fields);
        h.Host.Step(1f / 60f);
        Assert.Equal(FormPostOutcome.Refused, op.Result!.Outcome);
    }

    /// <summary>
    /// A handler that throws stands for a failed connection: no response exists, so the status is
    /// 0.
    /// </summary>
    public static TheoryData<Func<HttpRequestMessage, HttpResponseMessage>, FormPostOutcome, int> Answers => new()
    {
        { _ => new HttpResponseMessage(HttpStatusCode.OK), FormPostOutcome.Success, 200 },
        { _ => new HttpResponseMessage(HttpStatusCode.NotFound), FormPostOutcome.HttpError, 404 },
        { _ => throw new HttpRequestException("Connection refused"), FormPostOutcome.ConnectionError, 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_real_poster_sends_one_form_encoded_body_and_reports_the_answer_on_the_main_thread_later(
        Func<HttpRequestMessage, HttpResponseMessage> answer, FormPostOutcome outcome, int status)
    {
        var handler = new StubHandler { Answer = answer };
        using var poster = new HttpFormPoster(handler);
        using var h = new PostHost(poster);
        var mainThread = Environment.CurrentManagedThreadId;
        // Starts at -1, which is no managed thread's id, so a Completed event that never fires
        // fails the comparison below.
        var completedOn = -1;
        var op = poster.PostFormAsync(new Uri("https://forms.example.com/post"), _fields);
        op.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        // Waits until the send itself has ended. The operation must still be open then, which
        // proves that the frame completes it and not the sending thread.
        poster.WaitForSends();
        Assert.False(op.IsDone);
        h.Host.Step(1f / 60f);
        Assert.Equal((outcome, status, mainThread), (op.Result!.Outcome, op.Result.StatusCode, completedOn));
        // Error is null exactly when the post succeeded, so both failing cases must carry a
        // message.
        Assert.Equal(outcome == FormPostOutcome.Success, op.Result.Error is null);
        var (contentType, body) = Assert.Single(handler.Seen);
        Assert.Equal("application/x-www-form-urlencoded", contentType);
        // Brackets become %5B and %5D, spaces become plus signs and the ampersand becomes %26, so
        // it cannot be read as the start of another field.
        Assert.Equal("entry.1=%5BGame%5D%5BAndroid%5Dhello+world+%26+more", body);
    }

    [Fact]
    public void A_post_without_an_answer_times_out_after_the_set_unscaled_time_and_a_late_answer_is_ignored()
    {
        var handler = new StubHandler();
        using var poster = new HttpFormPoster(handler) { Timeout = TimeSpan.FromSeconds(30) };
        using var h = new PostHost(poster);
        // Stops scaled time, so the timeout can only be reached if it counts unscaled time.
        h.Host.Clock.TimeScale = 0;
        var calls = 0;
        var op = poster.PostFormAsync(new Uri("https://forms.example.com/post"), _fields);
        op.Completed += _ => calls++;
        // Moves to 29.9 of the 30 seconds in steps of 0.1, where the post must still be open; the
        // next 0.1 reaches the limit.
        h.Host.Advance(29.9, 0.1f);
        Assert.False(op.IsDone);
        h.Host.Advance(0.1, 0.1f);
        Assert.Equal(FormPostOutcome.TimedOut, op.Result!.Outcome);
        Assert.Contains("30", op.Result.Error);
        // Lets the abandoned send end and then steps two more frames, so a late result would have
        // its chance to raise Completed a second time.
        poster.WaitForSends();
        h.Host.StepFrames(2);
        Assert.Equal(1, calls);
        Assert.Equal(0, poster.PendingCount);
    }

    [Fact]
    public async Task The_real_poster_talks_to_a_local_server()
    {
        var port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // The server waits for its request in the background, because the test itself goes on to
        // send the post.
        var served = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            using var reader = new StreamReader(context.Request.InputStream);
            var seen = (context.Request.HttpMethod, context.Request.ContentType, await reader.ReadToEndAsync());
            // Answering 201 shows that success is not tied to status 200 alone.
            context.Response.StatusCode = 201;
            context.Response.Close();
            return seen;
        });
        // With no handler passed in, the request travels over a real local connection.
        using var poster = new HttpFormPoster();
        using var h = new PostHost(poster);
        var op = poster.PostFormAsync(new Uri($"http://127.0.0.1:{port}/form"), [new("entry.1829117999", "[Escape][Android]ok")]);
        // Throws after ten seconds, so a request that never arrives fails the test instead of
        // hanging it.
        var seen = await served.WaitAsync(TimeSpan.FromSeconds(10));
        poster.WaitForSends();
        h.Host.Step(1f / 60f);
        Assert.Equal((FormPostOutcome.Success, 201), (op.Result!.Outcome, op.Result.StatusCode));
        Assert.Equal(("POST", "application/x-www-form-urlencoded", "entry.1829117999=%5BEscape%5D%5BAndroid%5Dok"), seen);
    }

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The probe is stopped before
    /// returning, so that the HttpListener, whose prefix needs a fixed number, can take it.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
