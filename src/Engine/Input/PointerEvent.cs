using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is, how far it moved, and what the press started on.</summary>
public sealed class PointerEvent
{
    public PointerEvent(Vector2 position, Vector2 delta, Vector2 pressPosition, SceneObject? pressedObject, bool dragging)
    {
        Position = position;
        Delta = delta;
        PressPosition = pressPosition;
        PressedObject = pressedObject;
        Dragging = dragging;
    }

    /// <summary>Canvas position of the pointer.</summary>
    public Vector2 Position { get; }

    /// <summary>Canvas movement since the previous event of this press.</summary>
    public Vector2 Delta { get; }

    public Vector2 PressPosition { get; }

    /// <summary>The receiver the press landed on (the object whose graphic or hit area was hit).</summary>
    public SceneObject? PressedObject { get; }

    /// <summary>The press has turned into a drag.</summary>
    public bool Dragging { get; }
}
