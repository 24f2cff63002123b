/*
 * Tells apart a pointer's move, press and release, without a wheel.
 */
namespace Escape.Desktop.Input;

public enum PointerEventKind
{
    Moved,
    Pressed,
    Released,
}
