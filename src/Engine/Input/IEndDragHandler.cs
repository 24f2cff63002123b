namespace Escape.Engine.Input;

/// <summary>Called when a drag that started here ended with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
