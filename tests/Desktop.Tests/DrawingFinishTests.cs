using Escape.Desktop.Rendering;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Tests;

/// <summary>
/// Before the window closes the GL's work is waited for: a frame still being rasterised when the display closes can
/// leave Mesa's rasteriser threads waiting for each other for ever. Where the wait cannot be found, the game says so
/// and closes anyway. (That the real one is found is shown by the signal tests, whose output has no such warning.)
/// </summary>
[Collection("Desktop statics")]
public class DrawingFinishTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public DrawingFinishTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    [Fact]
    public void The_finish_is_run_once_on_the_closing_thread()
    {
        var runs = new List<int>();

        Assert.True(DrawingFinish.Run(() => runs.Add(Environment.CurrentManagedThreadId)));

        Assert.Equal([Environment.CurrentManagedThreadId], runs);
        Assert.Empty(_log.Lines);
    }

    public static TheoryData<Func<string, IntPtr>?> NoLookUp => new() { null, _ => IntPtr.Zero };

    [Theory]
    [MemberData(nameof(NoLookUp))]
    public void Without_a_GL_finish_the_window_closes_anyway_with_a_warning(Func<string, IntPtr>? lookup)
    {
        var asked = new List<string>();

        var finish = DrawingFinish.Find(lookup is null ? null : name => { asked.Add(name); return lookup(name); });

        Assert.Null(finish);
        Assert.Equal(lookup is null ? [] : ["glFinish"], asked);
        Assert.False(DrawingFinish.Run(finish));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("glFinish", line.Message);
    }
}
