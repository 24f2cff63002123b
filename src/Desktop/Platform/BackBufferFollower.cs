using Escape.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Escape.Desktop.Platform;

/// <summary>
/// Keeps the back buffer at the window's real client size, so the picture is laid out for the window it is shown in
/// and clicks land on what is drawn, also when a switch or a resize was not carried out as asked. The size is read
/// for a second after anything that may change it, and once a second otherwise.
/// </summary>
internal sealed class BackBufferFollower
{
    private const int FramesAfterChange = 60;

    private readonly GraphicsDevice _device;
    private readonly WindowClientSize _size;
    private int _checkFrames = FramesAfterChange;
    private int _frames;

    public BackBufferFollower(GraphicsDevice device, IntPtr sdlWindow)
    {
        _device = device;
        _size = WindowClientSize.For(sdlWindow);
    }

    /// <summary>A full-screen switch, a size applied, a window event: look at the real size for a while.</summary>
    public void SizeMayChange() => _checkFrames = FramesAfterChange;

    /// <summary>Called once a frame before the viewport is worked out; true when the back buffer was resized.</summary>
    public bool Update()
    {
        _frames++;
        if (_checkFrames > 0)
            _checkFrames--;
        else if (_frames % FramesAfterChange != 0)
            return false;
        if (_size.Read() is not { } real)
            return false;
        var pp = _device.PresentationParameters;
        if (pp.BackBufferWidth == real.Width && pp.BackBufferHeight == real.Height)
            return false;
        Log.Info($"The window is {real.Width}x{real.Height}, not the {pp.BackBufferWidth}x{pp.BackBufferHeight} asked for; drawing for its real size.");
        // What MonoGame itself does when SDL reports a resize.
        pp.BackBufferWidth = real.Width;
        pp.BackBufferHeight = real.Height;
        _device.Viewport = new Viewport(0, 0, real.Width, real.Height);
        return true;
    }

    public static bool MayChangeSize(WindowEventKind kind) => kind is WindowEventKind.Shown or WindowEventKind.Exposed
        or WindowEventKind.Resized or WindowEventKind.SizeChanged or WindowEventKind.Maximized or WindowEventKind.Restored;
}
