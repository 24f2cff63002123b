using Escape.Desktop.Rendering;

namespace Escape.Desktop.Tests;

/// <summary>
/// Textures the cache drops while the view is still are freed through MonoGame's private deletion queues: a MonoGame
/// that no longer has them would silently keep every such texture until the next frames shown.
/// </summary>
public class DeferredDeletesTests
{
    [Fact]
    public void The_deletion_queues_of_this_MonoGame_are_found() => Assert.True(DeferredDeletes.Available);
}
