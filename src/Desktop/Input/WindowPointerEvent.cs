using System.Numerics;

namespace Escape.Desktop.Input;

/// <summary>One pointer event as the window reported it: window pixels, the left button, wheel notches (positive away from the player).</summary>
public readonly record struct WindowPointerEvent(WindowPointerEventKind Kind, Vector2 WindowPoint, float WheelNotches = 0);
