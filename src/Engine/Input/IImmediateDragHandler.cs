namespace Escape.Engine.Input;

/// <summary>A drag handler that wants every move from the first one, without waiting for the drag threshold (drawing, sliders).</summary>
public interface IImmediateDragHandler : IDragHandler
{
}
