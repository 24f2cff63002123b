using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Escape.Desktop.Input;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Platform;

/// <summary>
/// Sees every mouse and window event SDL queues, in order, however short a press is: a poll of the button once a
/// frame misses a click that starts and ends between two frames. Events are collected as SDL reports them and
/// handed out on the game thread by <see cref="Drain"/>, which also raises <see cref="WindowEvent"/>.
/// </summary>
public sealed class SdlEventWatch : IDisposable
{
    // The SDL_Event layout (SDL 2): type at 0; a mouse event's button at 16, x and y at 20 and 24; a motion's x and y
    // at 20 and 24; a wheel's y at 20 and its direction at 24; a window event's kind at 12.
    internal const int EventSize = 56;

    private readonly object _gate = new();
    private readonly List<WindowPointerEvent> _pointer = new();
    private readonly List<WindowEventKind> _window = new();
    private readonly List<WindowEventKind> _windowDraining = new();
    private readonly byte[] _buffer = new byte[EventSize];
    // Kept in a field: SDL holds only the native pointer, so the delegate must outlive the registration.
    private readonly SdlLibrary.EventFilter _filter;
    private bool _registered;

    private SdlEventWatch()
    {
        _filter = OnEvent;
    }

    /// <summary>Raised on the game thread, in <see cref="Drain"/>, for each window event since the last drain.</summary>
    public event Action<WindowEventKind>? WindowEvent;

    /// <summary>A watch on SDL's event queue; null, with a warning, where SDL cannot be reached.</summary>
    public static SdlEventWatch? Start()
    {
        var add = SdlLibrary.AddEventWatch;
        if (add is null)
        {
            Log.Warning("SDL's event watch is not available; the mouse is read once a frame, so very short clicks may be missed.");
            return null;
        }
        var watch = new SdlEventWatch();
        add(watch._filter, IntPtr.Zero);
        watch._registered = true;
        return watch;
    }

    /// <summary>Moves the pointer events seen since the last call into <paramref name="into"/>, in order, and raises the window events.</summary>
    public void Drain(List<WindowPointerEvent> into)
    {
        lock (_gate)
        {
            into.AddRange(_pointer);
            _pointer.Clear();
            _windowDraining.AddRange(_window);
            _window.Clear();
        }
        foreach (var kind in _windowDraining)
        {
            try
            {
                WindowEvent?.Invoke(kind);
            }
            catch (Exception ex)
            {
                Log.Error($"Handling the window event {kind} failed: {ex}");
            }
        }
        _windowDraining.Clear();
    }

    /// <summary>Reads one SDL event: a pointer event of the left button, motion or wheel; or a window event.</summary>
    internal static (WindowPointerEvent? Pointer, WindowEventKind Window) Read(ReadOnlySpan<byte> e)
    {
        var type = BinaryPrimitives.ReadUInt32LittleEndian(e);
        switch (type)
        {
            case SdlLibrary.MouseMotion:
                return (new WindowPointerEvent(WindowPointerEventKind.Moved, PointAt(e, 20)), WindowEventKind.None);
            case SdlLibrary.MouseButtonDown or SdlLibrary.MouseButtonUp when e[16] == SdlLibrary.ButtonLeft:
                var kind = type == SdlLibrary.MouseButtonDown ? WindowPointerEventKind.Pressed : WindowPointerEventKind.Released;
                return (new WindowPointerEvent(kind, PointAt(e, 20)), WindowEventKind.None);
            case SdlLibrary.MouseWheel:
                var notches = (float)BinaryPrimitives.ReadInt32LittleEndian(e[20..]);
                // A "flipped" wheel (natural scrolling) reports the opposite sign.
                if (BinaryPrimitives.ReadUInt32LittleEndian(e[24..]) == 1)
                    notches = -notches;
                return notches == 0 ? (null, WindowEventKind.None) : (new WindowPointerEvent(WindowPointerEventKind.Wheel, Vector2.Zero, notches), WindowEventKind.None);
            case SdlLibrary.WindowEvent:
                return (null, (WindowEventKind)e[12]);
            default:
                return (null, WindowEventKind.None);
        }
    }

    private static Vector2 PointAt(ReadOnlySpan<byte> e, int offset) =>
        new(BinaryPrimitives.ReadInt32LittleEndian(e[offset..]), BinaryPrimitives.ReadInt32LittleEndian(e[(offset + 4)..]));

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Nothing may escape into SDL's C code; a failure loses one event, never the game.
        try
        {
            if (sdlEvent == IntPtr.Zero)
                return 1;
            var type = (uint)Marshal.ReadInt32(sdlEvent);
            if (type is not (SdlLibrary.WindowEvent or SdlLibrary.MouseMotion or SdlLibrary.MouseButtonDown or SdlLibrary.MouseButtonUp or SdlLibrary.MouseWheel))
                return 1;
            lock (_gate)
            {
                Marshal.Copy(sdlEvent, _buffer, 0, EventSize);
                var (pointer, window) = Read(_buffer);
                if (pointer is { } p)
                    _pointer.Add(p);
                if (window != WindowEventKind.None)
                    _window.Add(window);
            }
        }
        catch (Exception ex)
        {
            Log.Error($"Reading an SDL event failed: {ex.Message}");
        }
        return 1;
    }

    public void Dispose()
    {
        if (!_registered)
            return;
        _registered = false;
        SdlLibrary.DelEventWatch?.Invoke(_filter, IntPtr.Zero);
    }
}
