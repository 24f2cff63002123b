namespace Escape.Desktop.Input;

public enum PointerChangeKind
{
    Moved,
    Pressed,
    Released,

    /// <summary>The wheel turned over the canvas; the change's <c>WheelNotches</c> says how far.</summary>
    Scrolled,
}
