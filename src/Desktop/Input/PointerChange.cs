using System.Numerics;

namespace Escape.Desktop.Input;

/// <summary>A pointer change in canvas coordinates; a wheel turn also carries its notches (positive away from the player).</summary>
public readonly record struct PointerChange(PointerChangeKind Kind, Vector2 CanvasPoint, float WheelNotches = 0);
