using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Platform;

/// <summary>Reads whether the game's SDL window is minimised, through the SDL library MonoGame has loaded.</summary>
public static class SdlWindowState
{
    /// <summary>A reader for <see cref="MinimiseWatch"/>; it answers null for good when SDL cannot be asked.</summary>
    public static Func<bool?> Reader(IntPtr window)
    {
        var getFlags = SdlLibrary.GetWindowFlags;
        if (getFlags is null || window == IntPtr.Zero)
        {
            Log.Warning("The window's minimised state cannot be read; the game never goes to the background.");
            return () => null;
        }
        return () => (getFlags(window) & SdlLibrary.WindowMinimized) != 0;
    }
}
