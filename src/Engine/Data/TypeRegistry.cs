using System.Reflection;
using Escape.Engine.Scenes;

namespace Escape.Engine.Data;

/// <summary>
/// Finds component and data-asset classes by their simple name, as scene files and assets name them.
/// The engine's assembly is always searched; the game registers its own.
/// </summary>
public static class TypeRegistry
{
    private static readonly object _gate = new();
    private static readonly List<Assembly> _assemblies = new() { typeof(TypeRegistry).Assembly };
    private static Dictionary<string, List<Type>>? _byName;

    public static IReadOnlyList<Assembly> Assemblies
    {
        get
        {
            lock (_gate)
                return _assemblies.ToArray();
        }
    }

    /// <summary>Adds an assembly's component and data-asset classes; registering one twice does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        lock (_gate)
        {
            if (_assemblies.Contains(assembly))
                return;
            _assemblies.Add(assembly);
            _byName = null;
        }
    }

    /// <summary>The non-abstract component or data-asset class of that simple name, or null with the reason.</summary>
    public static Type? Find(string simpleName, out string? error)
    {
        Dictionary<string, List<Type>> byName;
        lock (_gate)
            byName = _byName ??= Scan(_assemblies);
        error = null;
        if (!byName.TryGetValue(simpleName, out var types))
        {
            error = $"no component or data-asset class named \"{simpleName}\" is registered";
            return null;
        }
        if (types.Count > 1)
        {
            error = $"\"{simpleName}\" is ambiguous: {string.Join(" and ", types.Select(t => t.FullName))}";
            return null;
        }
        return types[0];
    }

    private static Dictionary<string, List<Type>> Scan(IEnumerable<Assembly> assemblies)
    {
        var byName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || !IsLoadable(type))
                    continue;
                if (!byName.TryGetValue(type.Name, out var list))
                    byName[type.Name] = list = new List<Type>();
                list.Add(type);
            }
        }
        return byName;
    }

    private static bool IsLoadable(Type type) =>
        typeof(Component).IsAssignableFrom(type) || typeof(DataAsset).IsAssignableFrom(type);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.OfType<Type>();
        }
    }
}
