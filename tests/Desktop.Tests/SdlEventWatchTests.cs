/*
 * Builds raw SDL events byte by byte and checks what SdlEventWatch.Read makes of them. Read
 * returns a pair, a pointer event or null and a window event kind, and each test also checks that
 * the half it is not about stays empty. The window kinds are then passed to
 * BackBufferFollower.MayChangeSize, which tells whether the drawing size may need another look.
 */
using System.Buffers.Binary;
using System.Numerics;
using Escape.Desktop.Input;
using Escape.Desktop.Platform;

namespace Escape.Desktop.Tests;

/// <summary>SDL's raw events as the watch reads them: the left button's presses and releases, moves, wheel turns, window events.</summary>
public class SdlEventWatchTests
{
    /// <summary>
    /// The type goes in the first four bytes and each value at its own byte offset. Everything not
    /// written stays zero, which the wheel cases rely on for their direction field.
    /// </summary>
    private static byte[] Event(uint type, params (int Offset, int Value)[] ints)
    {
        var e = new byte[SdlEventWatch.EventSize];
        BinaryPrimitives.WriteUInt32LittleEndian(e, type);
        foreach (var (offset, value) in ints)
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(offset), value);
        return e;
    }

    private static byte[] Button(uint type, byte button, int x, int y)
    {
        var e = Event(type, (20, x), (24, y));
        // The button number is a single byte, so it is set apart from the 32-bit fields.
        e[16] = button;
        return e;
    }

    /// <summary>
    /// A wheel event has its vertical turn at offset 20 and its direction at 24, where 1 means
    /// flipped: a turn of 2 is then read as -2. A turn at offset 16 alone is sideways and gives no
    /// event.
    /// </summary>
    public static TheoryData<string, byte[], WindowPointerEvent?> PointerEvents => new()
    {
        { "left press", Button(0x401, 1, 120, 340), new WindowPointerEvent(WindowPointerEventKind.Pressed, new Vector2(120, 340)) },
        { "left release", Button(0x402, 1, 121, 341), new WindowPointerEvent(WindowPointerEventKind.Released, new Vector2(121, 341)) },
        { "right press", Button(0x401, 3, 120, 340), null },
        { "middle release", Button(0x402, 2, 120, 340), null },
        { "move", Event(0x400, (16, 1), (20, 7), (24, 9)), new WindowPointerEvent(WindowPointerEventKind.Moved, new Vector2(7, 9)) },
        { "wheel away", Event(0x403, (20, 2)), new WindowPointerEvent(WindowPointerEventKind.Wheel, Vector2.Zero, 2) },
        { "wheel, natural scrolling", Event(0x403, (20, 2), (24, 1)), new WindowPointerEvent(WindowPointerEventKind.Wheel, Vector2.Zero, -2) },
        { "sideways wheel only", Event(0x403, (16, 3)), null },
        { "key down", Event(0x300, (16, 40)), null },
    };

    [Theory]
    [MemberData(nameof(PointerEvents))]
    public void Pointer_events_are_read_from_their_place_in_the_SDL_event(string what, byte[] raw, WindowPointerEvent? expected)
    {
        var (pointer, window) = SdlEventWatch.Read(raw);
        // Compared by hand so that a failure names the case.
        Assert.True(expected == pointer, $"{what}: {pointer}");
        Assert.Equal(WindowEventKind.None, window);
    }

    [Theory]
    [InlineData(5, WindowEventKind.Resized, true)]
    [InlineData(6, WindowEventKind.SizeChanged, true)]
    [InlineData(8, WindowEventKind.Maximized, true)]
    [InlineData(3, WindowEventKind.Exposed, true)]
    [InlineData(4, WindowEventKind.Moved, false)]
    [InlineData(12, WindowEventKind.FocusGained, false)]
    public void Window_events_carry_their_kind_and_those_that_may_change_the_size_say_so(byte code, WindowEventKind kind, bool mayResize)
    {
        var raw = Event(0x200);
        // A window event keeps its own code in byte 12, as its type is the same for all of them.
        raw[12] = code;
        var (pointer, window) = SdlEventWatch.Read(raw);
        Assert.Null(pointer);
        Assert.Equal(kind, window);
        Assert.Equal(mayResize, BackBufferFollower.MayChangeSize(window));
    }
}
