namespace Escape.Engine.Input;

/// <summary>Called when the pointer moved while a press that started here is dragging.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
