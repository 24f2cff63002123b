namespace Escape.Engine.Input;

/// <summary>Called when press and release landed on this object (or on receivers that bubble to it) without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
