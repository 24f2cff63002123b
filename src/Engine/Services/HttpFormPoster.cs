using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Timing;

namespace Escape.Engine.Services;

/// <summary>
/// Form posts over <see cref="HttpClient"/>. The request runs off the main thread; its result is handed over in
/// <see cref="Update"/>. The time-out counts unscaled game time (and wall time as a backstop).
/// </summary>
public sealed class HttpFormPoster : IFormPoster, IFrameService, IDisposable
{
    private readonly HttpClient _client;
    private readonly MainThreadQueue _pump = new();
    private readonly List<InFlight> _inFlight = new();
    private readonly List<Task> _sends = new();
    private double _now;

    /// <param name="handler">The transport; tests pass a stub. Null uses the system's.</param>
    public HttpFormPoster(HttpMessageHandler? handler = null)
    {
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>How long a post may take; zero or less waits for ever.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    public int PendingCount => _inFlight.Count;

    public FormPostOperation PostFormAsync(Uri url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var copy = (fields ?? []).Select(f => new KeyValuePair<string, string>(f.Key ?? "", f.Value ?? "")).ToArray();
        var op = new FormPostOperation(new FormPostRequest(url, copy), _pump);
        if (!WebUrl.IsAllowed(url))
        {
            var error = $"Form post to \"{url}\" refused: only absolute http and https addresses are posted to.";
            Log.Warning(error);
            _pump.Post(() => op.Complete(FormPostResult.Refused(error)));
            return op;
        }
        var timeout = Timeout;
        var cancel = new CancellationTokenSource();
        if (timeout > TimeSpan.Zero && timeout.TotalMilliseconds < int.MaxValue)
            cancel.CancelAfter(timeout);
        var flight = new InFlight(op, cancel, _now, timeout);
        _inFlight.Add(flight);
        var send = Task.Run(async () =>
        {
            FormPostResult result;
            try
            {
                result = await SendAsync(url, copy, timeout, cancel.Token).ConfigureAwait(false);
            }
            finally
            {
                cancel.Dispose();
            }
            _pump.Post(() => Finish(flight, result));
        });
        lock (_sends)
        {
            _sends.RemoveAll(t => t.IsCompleted);
            _sends.Add(send);
        }
        return op;
    }

    /// <summary>Hands finished posts to their callers and times out the ones that took too long.</summary>
    public void Update(Clock clock)
    {
        _now = clock.UnscaledTime;
        _pump.Drain();
        foreach (var flight in _inFlight.ToArray())
        {
            if (flight.Timeout <= TimeSpan.Zero || _now - flight.StartedAt < flight.Timeout.TotalSeconds - 1e-9)
                continue;
            TryCancel(flight.Cancel);
            Finish(flight, FormPostResult.TimedOut(flight.Timeout));
        }
    }

    public void Dispose()
    {
        foreach (var flight in _inFlight)
            TryCancel(flight.Cancel);
        _client.Dispose();
    }

    /// <summary>Blocks until the sends started so far have produced their results; for tests.</summary>
    internal void WaitForSends()
    {
        Task[] sends;
        lock (_sends)
            sends = _sends.ToArray();
        Task.WaitAll(sends);
    }

    private async Task<FormPostResult> SendAsync(Uri url, KeyValuePair<string, string>[] fields, TimeSpan timeout, CancellationToken cancel)
    {
        try
        {
            using var content = new FormUrlEncodedContent(fields);
            using var response = await _client.PostAsync(url, content, cancel).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode ? FormPostResult.Ok(status) : FormPostResult.HttpError(status, response.ReasonPhrase);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return FormPostResult.TimedOut(timeout);
        }
        catch (Exception ex)
        {
            return FormPostResult.ConnectionError(ex.Message);
        }
    }

    private void Finish(InFlight flight, FormPostResult result)
    {
        if (_inFlight.Remove(flight))
            flight.Operation.Complete(result);
    }

    // The send disposes its token source when it ends, which may race with a time-out here.
    private static void TryCancel(CancellationTokenSource cancel)
    {
        try
        {
            cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private sealed record InFlight(FormPostOperation Operation, CancellationTokenSource Cancel, double StartedAt, TimeSpan Timeout);
}
