namespace Escape.Engine.Input;

/// <summary>Called when the pointer went down on this object (or a receiver below it without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
