using Escape.Engine.Hosting;

namespace Escape.Engine.Localization;

/// <summary>
/// A text request that completes on the main thread on a later frame, never inside the call that made it.
/// A step routine can yield it; <c>Completed</c> handlers added after completion run on the next frame.
/// </summary>
public sealed class TextOperation<T> : DeferredOperation<TextOperation<T>>
{
    internal TextOperation(string description, MainThreadQueue deferred)
        : base(deferred) => Description = description;

    /// <summary>What was asked for, for log lines ("table Menu", "entry Menu/Send").</summary>
    public string Description { get; }

    /// <summary>The result once <c>IsDone</c>; the type's default before.</summary>
    public T Result { get; private set; } = default!;

    protected override string Subject => $"text request ({Description})";

    internal void Complete(T result) => Finish(() => Result = result);

    public override string ToString() => $"{Description} ({(IsDone ? "done" : "pending")})";
}
