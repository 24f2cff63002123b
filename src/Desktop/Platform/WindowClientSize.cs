using System.Runtime.InteropServices;

namespace Escape.Desktop.Platform;

/// <summary>
/// The size the window really has on screen. SDL reports the size it asked for: after a switch to full screen that
/// no window manager carried out, it says the display's size while the window kept its own. On X11 the server is
/// asked; elsewhere SDL's size is the best there is.
/// </summary>
internal sealed class WindowClientSize
{
    private readonly IntPtr _sdlWindow;
    private readonly IntPtr _display;
    private readonly nuint _xWindow;
    private bool _x11Failed;

    private WindowClientSize(IntPtr sdlWindow, IntPtr display, nuint xWindow)
    {
        _sdlWindow = sdlWindow;
        _display = display;
        _xWindow = xWindow;
    }

    public static WindowClientSize For(IntPtr sdlWindow)
    {
        var (display, window) = X11Window(sdlWindow);
        return new WindowClientSize(sdlWindow, display, window);
    }

    /// <summary>The client area in pixels; null when nothing can say.</summary>
    public (int Width, int Height)? Read()
    {
        if (_display != IntPtr.Zero && !_x11Failed)
        {
            try
            {
                if (XGetGeometry(_display, _xWindow, out _, out _, out _, out var w, out var h, out _, out _) != 0 && w > 0 && h > 0)
                    return ((int)w, (int)h);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                _x11Failed = true;
            }
        }
        if (SdlLibrary.GetWindowSize is { } size && _sdlWindow != IntPtr.Zero)
        {
            size(_sdlWindow, out var w, out var h);
            if (w > 0 && h > 0)
                return (w, h);
        }
        return null;
    }

    private static (IntPtr Display, nuint Window) X11Window(IntPtr sdlWindow)
    {
        if (!OperatingSystem.IsLinux() || sdlWindow == IntPtr.Zero || SdlLibrary.GetVersion is not { } version || SdlLibrary.GetWindowWMInfo is not { } info)
            return (IntPtr.Zero, 0);
        // SDL_SysWMinfo: the caller's SDL version (three bytes), the subsystem, then a union of at most 64 bytes.
        var buffer = Marshal.AllocHGlobal(128);
        try
        {
            for (var i = 0; i < 128; i++)
                Marshal.WriteByte(buffer, i, 0);
            version(buffer);
            if (info(sdlWindow, buffer) == 0 || Marshal.ReadInt32(buffer, 4) != SdlLibrary.SubsystemX11)
                return (IntPtr.Zero, 0);
            return (Marshal.ReadIntPtr(buffer, 8), (nuint)(ulong)Marshal.ReadInt64(buffer, 16));
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);
}
