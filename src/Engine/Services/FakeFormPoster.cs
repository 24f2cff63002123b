using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Timing;

namespace Escape.Engine.Services;

/// <summary>
/// Records every post and answers as scripted in the next frame: queued answers first, then
/// <see cref="DefaultAnswer"/>. With <see cref="HoldAnswers"/> posts stay pending until <see cref="Release"/>.
/// </summary>
public sealed class FakeFormPoster : IFormPoster, IFrameService
{
    private readonly MainThreadQueue _pump = new();
    private readonly List<FormPostRequest> _requests = new();
    private readonly Queue<FormPostResult> _answers = new();
    private readonly List<(FormPostOperation Operation, FormPostResult Answer)> _held = new();

    public IReadOnlyList<FormPostRequest> Requests => _requests;

    public FormPostResult DefaultAnswer { get; set; } = FormPostResult.Ok();

    public bool HoldAnswers { get; set; }

    public int HeldCount => _held.Count;

    /// <summary>The answer to the next post not yet answered by an earlier call.</summary>
    public void Enqueue(FormPostResult answer) => _answers.Enqueue(answer);

    public FormPostOperation PostFormAsync(Uri url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var request = new FormPostRequest(url, (fields ?? []).ToArray());
        _requests.Add(request);
        var op = new FormPostOperation(request, _pump);
        FormPostResult answer;
        if (!WebUrl.IsAllowed(url))
        {
            answer = FormPostResult.Refused($"Form post to \"{url}\" refused: only absolute http and https addresses are posted to.");
            Log.Warning(answer.Error!);
        }
        else
        {
            answer = _answers.Count > 0 ? _answers.Dequeue() : DefaultAnswer;
        }
        if (HoldAnswers)
            _held.Add((op, answer));
        else
            _pump.Post(() => op.Complete(answer));
        return op;
    }

    /// <summary>Lets the held posts complete in the next frame.</summary>
    public void Release()
    {
        foreach (var (op, answer) in _held)
            _pump.Post(() => op.Complete(answer));
        _held.Clear();
    }

    public void Update(Clock clock) => _pump.Drain();
}
