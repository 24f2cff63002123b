using System.Numerics;

namespace Escape.Desktop.Input;

/// <summary>
/// Turns the window's pointer (position and button, polled once a frame) into canvas events. A press in the
/// bars around the canvas is not fed, and neither is its release; a press that started on the canvas is always
/// released, even outside it, so nothing stays held.
/// </summary>
public sealed class PointerTracker
{
    private Vector2? _lastCanvas;
    private bool _wasDown;
    private bool _pressing;

    public bool IsPressing => _pressing;

    public void Update(CanvasViewport viewport, Vector2 windowPoint, bool down, List<PointerChange> output)
    {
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
