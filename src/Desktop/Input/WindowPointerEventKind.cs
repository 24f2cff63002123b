/*
 * Picks the branch in PointerTracker.Feed; Wheel there ignores the event's own point.
 */
namespace Escape.Desktop.Input;

public enum WindowPointerEventKind
{
    Moved,
    Pressed,
    Released,
    Wheel,
}
