using Escape.Engine.Hosting;

namespace Escape.Engine.Services;

/// <summary>A form post under way. Completes on the main thread in a later frame; a step routine can yield it.</summary>
public sealed class FormPostOperation : DeferredOperation<FormPostOperation>
{
    internal FormPostOperation(FormPostRequest request, MainThreadQueue deferred)
        : base(deferred) => Request = request;

    public FormPostRequest Request { get; }

    /// <summary>Null until <c>IsDone</c>.</summary>
    public FormPostResult? Result { get; private set; }

    protected override string Subject => $"the post to {Request.Url}";

    internal void Complete(FormPostResult result) => Finish(() => Result = result);
}
