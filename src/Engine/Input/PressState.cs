using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Input;

/// <summary>The press in progress: where it started, what it hit and who gets its events.</summary>
internal sealed class PressState
{
    public required Vector2 PressPosition;
    public required Vector2 LastPosition;
    public SceneObject? Receiver;
    public SceneObject? UpTarget;
    public SceneObject? ClickTarget;
    public SceneObject? DragTarget;
    public bool ImmediateDrag;
    public bool Dragging;
    public bool ClickCancelled;
}
