using System.Runtime.InteropServices;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Platform;

/// <summary>Reads whether the game's SDL window is minimised, through the SDL library MonoGame has loaded.</summary>
public static class SdlWindowState
{
    private const uint MinimizedFlag = 0x00000040;
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    /// <summary>A reader for <see cref="MinimiseWatch"/>; it answers null for good when SDL cannot be asked.</summary>
    public static Func<bool?> Reader(IntPtr window)
    {
        var getFlags = Find();
        if (getFlags is null || window == IntPtr.Zero)
        {
            Log.Warning("The window's minimised state cannot be read; the game never goes to the background.");
            return () => null;
        }
        return () => (getFlags(window) & MinimizedFlag) != 0;
    }

    private static GetWindowFlags? Find()
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlWindowState).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var export))
                return Marshal.GetDelegateForFunctionPointer<GetWindowFlags>(export);
        }
        return null;
    }
}
