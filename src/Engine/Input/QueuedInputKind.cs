/*
 * Selects the branch of InputSystem.Apply that handles a queued event.
 */
namespace Escape.Engine.Input;

internal enum QueuedInputKind
{
    PointerMoved,
    PointerPressed,
    PointerReleased,
    /// <summary>
    /// The wheel delta travels in QueuedInput.Position.
    /// </summary>
    Scrolled,
    KeyPressed,
    KeyReleased,
    TextEntered,
    FocusLost,
}
