using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Input;

/// <summary>An invisible area that takes presses; switch it off with <see cref="Component.Enabled"/>.</summary>
public abstract class HitArea : Component, IRaycastTarget
{
    /// <summary>Whether a point in the object's local space (pivot at the origin) is inside.</summary>
    public abstract bool ContainsLocalPoint(Vector2 localPoint);

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var local = Transform.WorldToLocal(canvasPoint);
        return !float.IsNaN(local.X) && ContainsLocalPoint(local);
    }

    bool IRaycastTarget.IsRaycastHit(Vector2 canvasPoint) => ContainsCanvasPoint(canvasPoint);
}
