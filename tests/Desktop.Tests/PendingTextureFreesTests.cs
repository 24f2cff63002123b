using Escape.Desktop.Rendering;

namespace Escape.Desktop.Tests;

/// <summary>
/// Textures the cache dropped are freed by the GL layer two presented frames later: a still view asks for at most
/// two frames, and only while something dropped since the second-last presented frame is still held.
/// </summary>
public class PendingTextureFreesTests
{
    private const long Texture = 2 << 20;

    // Frames asked for, stepping as the window does: a wanted frame is drawn and presented.
    private static int FramesAskedFor(PendingTextureFrees frees, long dropped, int frames = 10)
    {
        var asked = 0;
        for (var i = 0; i < frames; i++)
            if (frees.WantsFrame(dropped))
            {
                asked++;
                frees.Presented(dropped);
            }
        return asked;
    }

    [Theory]
    // textures dropped after each of the last presents (oldest first), then frames the still view asks for
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 1, 0, 0 }, 0)] // two presents since: already freed
    [InlineData(new[] { 0, 1, 0 }, 1)] // one present since: one more frees it
    [InlineData(new[] { 0, 0, 1 }, 2)] // dropped after the last present
    [InlineData(new[] { 0, 1, 1 }, 2)]
    public void A_settled_view_draws_only_the_frames_that_free_what_is_held(int[] droppedAfterPresents, int frames)
    {
        var frees = new PendingTextureFrees();
        long dropped = 0;
        for (var i = 0; i < droppedAfterPresents.Length; i++)
        {
            if (i > 0)
                frees.Presented(dropped);
            dropped += droppedAfterPresents[i] * Texture;
        }
        frees.Settled(dropped);
        Assert.Equal(frames, FramesAskedFor(frees, dropped));
        Assert.Equal(0, frees.Held(dropped));
    }

    [Fact]
    public void Nothing_is_asked_for_before_the_view_settles_and_no_more_than_two_frames_after()
    {
        var frees = new PendingTextureFrees();
        long dropped = Texture;
        Assert.Equal(0, FramesAskedFor(frees, dropped));
        Assert.Equal(Texture, frees.Held(dropped));

        frees.Settled(dropped);
        // The frames were drawn but not presented (a picture missing): still at most two.
        var asked = 0;
        for (var i = 0; i < 10; i++)
            if (frees.WantsFrame(dropped))
                asked++;
        Assert.Equal(PendingTextureFrees.PresentsToFree, asked);
        Assert.Equal(Texture, frees.Held(dropped));
    }
}
