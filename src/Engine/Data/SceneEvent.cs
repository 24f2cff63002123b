/*
 * Holds the operations a component raises: bindings that name a method on a target, and plain
 * delegates added by code. Invoke runs the bindings first, through Raise, then the listeners, and
 * logs each failure without stopping. Raise resolves the target and uses FindMethod and Convert to
 * match the argument to a method on every call, so nothing is cached. UnresolvedBindings uses the
 * same lookups without calling anything, and CloneRemapped gives a copied object its own event.
 */
using System.Reflection;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Data;

/// <summary>
/// A list of operations configured in scene data (and listeners added at run time), raised by a component.
/// Bound operations are resolved by name when raised; one that fails is logged and the rest still run.
/// </summary>
public sealed class SceneEvent : ICloneAware
{
    /// <summary>
    /// Kept in the order added, which is the order they run; a listener added twice runs twice.
    /// </summary>
    private readonly List<Action> _listeners = new();

    public List<SceneEventBinding> Bindings { get; } = new();

    /// <summary>True when scene data bound at least one operation (run-time listeners not counted).</summary>
    public bool HasBoundOperations => Bindings.Count > 0;

    public bool HasListeners => Bindings.Count > 0 || _listeners.Count > 0;

    public int BoundOperationCount => Bindings.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>
    /// Removes one registration only, and does nothing when the listener is absent.
    /// </summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>
    /// Bindings from scene data stay in place.
    /// </summary>
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Iterates over a copy, since an operation may change this event while it runs; such a
        // change to the bindings counts from the next Invoke.
        foreach (var binding in Bindings.ToArray())
            Raise(binding);
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Error($"Event listener failed: {ex}");
            }
        }
    }

    /// <summary>
    /// Why a bound operation could not run now (its target is missing or gone, or has no such operation for the
    /// argument); empty when every one would run. Content checks use it without raising anything.
    /// </summary>
    public IEnumerable<string> UnresolvedBindings()
    {
        // Evaluated lazily over the live list, so Bindings must not change during enumeration.
        foreach (var binding in Bindings)
        {
            var target = binding.ResolveTarget();
            if (target is null)
                yield return $"{binding.Method}: no {(binding.TargetPath is null ? "target" : binding.TargetText)}{(binding.Where is null ? "" : $" ({binding.Where})")}";
            else if (FindMethod(target.GetType(), binding.Method, binding.Argument) is null)
                yield return $"{target.GetType().Name}.{binding.Method}({binding.Argument?.GetType().Name}) does not exist{(binding.Where is null ? "" : $" ({binding.Where})")}";
        }
    }

    private static void Raise(SceneEventBinding binding)
    {
        var where = binding.Where is null ? "" : $" ({binding.Where})";
        var target = binding.ResolveTarget();
        if (target is null && binding.TargetPath is not null)
        {
            Log.Warning($"Event operation {binding.Method} skipped: no {binding.TargetText} in the running scene{where}.");
            return;
        }
        // A path that finds nothing has already returned above; a null here belongs to a binding
        // with no path.
        if (target is null || target is Component c && !c.IsAlive || target is SceneObject o && !o.IsAlive)
        {
            Log.Warning($"Event operation {binding.Method} skipped: its target is gone{where}.");
            return;
        }
        var method = FindMethod(target.GetType(), binding.Method, binding.Argument);
        if (method is null)
        {
            Log.Error($"Event operation {target.GetType().Name}.{binding.Method}({binding.Argument?.GetType().Name}) not found on {target}{where}.");
            return;
        }
        try
        {
            var parameters = method.GetParameters();
            // FindMethod pairs a null argument with no parameters and a non-null one with exactly
            // one, so the first parameter is enough.
            var args = parameters.Length == 0 ? Array.Empty<object?>() : new[] { Convert(binding.Argument, parameters[0].ParameterType) };
            method.Invoke(target, args);
        }
        catch (TargetInvocationException ex)
        {
            // Reflection wraps what the operation threw, so the inner exception is the useful one.
            Log.Error($"Event operation {target.GetType().Name}.{binding.Method} on {target} failed{where}: {ex.InnerException}");
        }
        catch (Exception ex)
        {
            // Catches failures before the operation runs, such as an argument that cannot be
            // converted.
            Log.Error($"Event operation {target.GetType().Name}.{binding.Method} on {target} failed{where}: {ex}");
        }
    }

    /// <summary>
    /// Considers public instance methods only. A parameter that accepts the argument as it is wins
    /// over a convertible one, whatever the order: for an int 5, an overload taking int is chosen
    /// over one taking float. Otherwise the first convertible overload is used, or null if there is
    /// none.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name, object? argument)
    {
        MethodInfo? fallback = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name)
                continue;
            var ps = m.GetParameters();
            if (argument is null && ps.Length == 0)
                return m;
            if (argument is not null && ps.Length == 1)
            {
                if (ps[0].ParameterType.IsInstanceOfType(argument))
                    return m;
                if (CanConvert(argument, ps[0].ParameterType))
                    fallback ??= m;
            }
        }
        return fallback;
    }

    /// <summary>
    /// Judges by type, not value: the string "abc" passes for an int parameter, and Convert then
    /// throws, which Raise logs.
    /// </summary>
    private static bool CanConvert(object argument, Type type) =>
        argument is IConvertible && (type.IsPrimitive || type == typeof(string) || type == typeof(decimal));

    private static object? Convert(object? value, Type type)
    {
        if (value is null || type.IsInstanceOfType(value))
            return value;
        // The invariant culture makes "1.5" parse as one and a half on any machine.
        return System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Passes each target through remap so the copy's bindings can point at cloned objects; path
    /// bindings pass null and keep their path. Listeners are copied as the same delegates, so they
    /// still act on their original objects.
    /// </summary>
    object ICloneAware.CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new SceneEvent();
        foreach (var b in Bindings)
            copy.Bindings.Add(b.WithTarget(remap(b.Target)));
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
