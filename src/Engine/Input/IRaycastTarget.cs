using System.Numerics;

namespace Escape.Engine.Input;

/// <summary>A component that can receive a press: a graphic that takes taps or a hit area.</summary>
public interface IRaycastTarget
{
    /// <summary>Whether a press at this canvas point lands on this component (activation is checked by the caller).</summary>
    bool IsRaycastHit(Vector2 canvasPoint);
}
