using System.Runtime.InteropServices;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Waits until the GL has carried out every command given so far, before the window and its display are closed.
/// Closing them flushes what was drawn and not yet shown (a frame still missing a picture), and Mesa's software
/// renderer tears its rasteriser threads down at once: a thread that wakes for that last frame only after the
/// teardown began leaves the others waiting for it for ever, and the game never exits. Once the work is done the
/// threads are idle and close cleanly.
/// </summary>
internal static class DrawingFinish
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FinishFn();

    /// <summary>glFinish through the GL's function look-up (SDL's); null where there is none.</summary>
    public static Action? Find(Func<string, IntPtr>? procAddress) =>
        procAddress?.Invoke("glFinish") is { } address && address != IntPtr.Zero
            ? Marshal.GetDelegateForFunctionPointer<FinishFn>(address).Invoke
            : null;

    /// <summary>Runs the finish on this thread (the one whose GL context is current); false, with a warning, without one.</summary>
    public static bool Run(Action? finish)
    {
        if (finish is null)
        {
            Log.Warning("glFinish cannot be found: the window closes without waiting for the last drawing.");
            return false;
        }
        finish();
        return true;
    }
}
