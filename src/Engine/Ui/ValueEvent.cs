/*
 * Calls its listeners in the order they were added, and a clone gets its own list, so later
 * additions or removals on either side stay separate.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>Listeners told about a widget's new value; one that throws is logged and the rest still run.</summary>
public sealed class ValueEvent<T> : ICloneAware
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>
    /// Drops one matching entry, the first: a listener added twice still runs once per Invoke
    /// afterwards.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // The array is a snapshot, so a listener may add or remove listeners while running; the
        // change counts from the next Invoke.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Log.Error($"Value listener failed for {value}: {ex}");
            }
        }
    }

    object ICloneAware.CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new ValueEvent<T>();
        // The delegates are copied as they are, so a bound listener keeps its target object.
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
