namespace Escape.Desktop.Rendering;

/// <summary>
/// Picture textures let go of that the GL layer still holds. MonoGame deletes a disposed texture only once two more
/// frames have been presented, and a still room presents none, so what the cache dropped while the view held still
/// (pictures made ahead push older ones out) would stay in memory for as long as the player looks. Once the view
/// has been still for a while, the same view drawn again twice lets them go.
/// </summary>
public sealed class PendingTextureFrees
{
    /// <summary>Frames presented after a texture's disposal before its memory is freed.</summary>
    public const int PresentsToFree = 2;

    private readonly long[] _droppedAtPresent = new long[PresentsToFree];
    private int _framesLeft;

    /// <summary>Bytes disposed and not yet freed, given the bytes disposed so far.</summary>
    public long Held(long droppedSoFar) => droppedSoFar - _droppedAtPresent[0];

    /// <summary>A frame went to the screen.</summary>
    public void Presented(long droppedSoFar)
    {
        Array.Copy(_droppedAtPresent, 1, _droppedAtPresent, 0, PresentsToFree - 1);
        _droppedAtPresent[^1] = droppedSoFar;
    }

    /// <summary>The view has held still long enough: frames are wanted if anything is held.</summary>
    public void Settled(long droppedSoFar)
    {
        if (Held(droppedSoFar) > 0)
            _framesLeft = PresentsToFree;
    }

    /// <summary>True when this frame is to be drawn so that the held textures are freed; at most two per stillness.</summary>
    public bool WantsFrame(long droppedSoFar)
    {
        if (_framesLeft == 0)
            return false;
        if (Held(droppedSoFar) == 0)
        {
            _framesLeft = 0;
            return false;
        }
        _framesLeft--;
        return true;
    }
}
