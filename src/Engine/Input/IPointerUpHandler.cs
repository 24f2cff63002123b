namespace Escape.Engine.Input;

/// <summary>Called when the press that went down here was released, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
