namespace Escape.Desktop.Input;

public enum PointerChangeKind
{
    Moved,
    Pressed,
    Released,
}
