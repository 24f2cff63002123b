using System.Numerics;

namespace Escape.Desktop.Input;

/// <summary>
/// Turns the window's pointer into canvas events: either each event the window reports (<see cref="Feed"/>), or
/// the position and button polled once a frame (<see cref="Update"/>). A press in the bars around the canvas is not
/// fed, and neither is its release; a press that started on the canvas is always released, even outside it, so
/// nothing stays held.
/// </summary>
public sealed class PointerTracker
{
    private Vector2? _lastCanvas;
    private bool _wasDown;
    private bool _pressing;
    private Vector2 _lastWindowPoint = new(-1, -1);

    public bool IsPressing => _pressing;

    /// <summary>One event as the window reported it; a press and its release in one frame stay two changes.</summary>
    public void Feed(CanvasViewport viewport, WindowPointerEvent e, List<PointerChange> output)
    {
        switch (e.Kind)
        {
            case WindowPointerEventKind.Moved:
                Update(viewport, e.WindowPoint, _wasDown, output);
                break;
            case WindowPointerEventKind.Pressed:
                Update(viewport, e.WindowPoint, true, output);
                break;
            case WindowPointerEventKind.Released:
                Update(viewport, e.WindowPoint, false, output);
                break;
            case WindowPointerEventKind.Wheel:
                if (viewport.WindowToCanvas(_lastWindowPoint) is { } over)
                    output.Add(new PointerChange(PointerChangeKind.Scrolled, over, e.WheelNotches));
                break;
        }
    }

    public void Update(CanvasViewport viewport, Vector2 windowPoint, bool down, List<PointerChange> output)
    {
        _lastWindowPoint = windowPoint;
        var canvas = viewport.WindowToCanvas(windowPoint);
        if (canvas is { } c && c != _lastCanvas)
            output.Add(new PointerChange(PointerChangeKind.Moved, c));
        if (canvas is not null)
            _lastCanvas = canvas;
        if (down && !_wasDown && canvas is { } pressAt)
        {
            output.Add(new PointerChange(PointerChangeKind.Pressed, pressAt));
            _pressing = true;
        }
        else if (!down && _wasDown && _pressing)
        {
            output.Add(new PointerChange(PointerChangeKind.Released, canvas ?? viewport.WindowToCanvasUnclamped(windowPoint)));
            _pressing = false;
        }
        _wasDown = down;
    }

    /// <summary>Forgets a held press: the window lost focus, and the engine ends the press without a click.</summary>
    public void Cancel()
    {
        _pressing = false;
        _wasDown = false;
    }
}
