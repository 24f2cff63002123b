using System.Numerics;

namespace Escape.Desktop.Input;

/// <summary>A pointer change in canvas coordinates.</summary>
public readonly record struct PointerChange(PointerChangeKind Kind, Vector2 CanvasPoint);
