using System.Numerics;

namespace Escape.Engine.Input;

/// <summary>The single pointer (mouse or first touch) as seen during the current frame, in canvas coordinates.</summary>
public sealed class Pointer
{
    internal Pointer()
    {
    }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved during this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current (or last) press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    public bool IsDown { get; internal set; }

    public bool WasPressedThisFrame { get; internal set; }

    public bool WasReleasedThisFrame { get; internal set; }

    /// <summary>Wheel movement during this frame (positive y: away from the player).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    internal void BeginFrame()
    {
        Delta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        WasPressedThisFrame = false;
        WasReleasedThisFrame = false;
    }
}
