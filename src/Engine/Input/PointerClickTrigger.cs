/*
 * Holds click callbacks and runs them in the order added when a click reaches the object.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Input;

/// <summary>Runs its listeners on every click that reaches its object; several triggers on one object all fire.</summary>
public sealed class PointerClickTrigger : Component, IPointerClickHandler
{
    private List<Action<PointerEvent>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<PointerEvent> listener) => _listeners.Add(listener);

    /// <summary>
    /// Drops only the first match, so a listener added twice still runs once per click.
    /// </summary>
    public void RemoveListener(Action<PointerEvent> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        // Looping over a copy lets a listener add or remove listeners mid-click; the change
        // applies from the next click.
        foreach (var listener in _listeners.ToArray())
        {
            // An earlier listener may have disabled this component.
            if (!IsActiveAndEnabled)
                return;
            try
            {
                listener(e);
            }
            catch (Exception ex)
            {
                Log.Error($"Click listener on {this} failed: {ex}");
            }
        }
    }
}
