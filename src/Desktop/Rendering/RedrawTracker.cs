namespace Escape.Desktop.Rendering;

/// <summary>
/// Decides whether a frame needs drawing: the world's version moved since the last whole frame, or something
/// outside the world asked for it (input, a resize or exposure, a placard, a picture or the fonts arriving, a
/// frame that could not be drawn whole, a caret that blinks). A still room then costs no drawing at all.
/// </summary>
public sealed class RedrawTracker
{
    private long _drawnVersion = -1;
    private bool _requested = true;

    /// <summary>Frames drawn and frames skipped so far.</summary>
    public int DrawnFrames { get; private set; }

    public int SkippedFrames { get; private set; }

    /// <summary>Asks for the next frame to be drawn.</summary>
    public void Invalidate() => _requested = true;

    /// <summary>Whether the frame showing the world at <paramref name="worldVersion"/> must be drawn.</summary>
    public bool NeedsDraw(long worldVersion) => _requested || worldVersion != _drawnVersion;

    /// <summary>A frame was drawn; one not whole, or one still animating by itself, asks for the next one too.</summary>
    public void Drawn(long worldVersion, bool whole, bool animating)
    {
        DrawnFrames++;
        _drawnVersion = worldVersion;
        _requested = !whole || animating;
    }

    public void Skipped() => SkippedFrames++;
}
