using Escape.Engine.Scenes;

namespace Escape.Engine.Data;

/// <summary>Finds the objects and components that "@Path#Type" references name.</summary>
internal static class SceneLookup
{
    /// <summary>Splits "@Root/Child#Type" into its path and optional type name; false when either part is empty.</summary>
    public static bool TrySplit(string reference, out string path, out string? typeName)
    {
        var body = reference.StartsWith('@') ? reference[1..] : reference;
        var hash = body.LastIndexOf('#');
        path = (hash < 0 ? body : body[..hash]).Trim('/');
        typeName = hash < 0 ? null : body[(hash + 1)..];
        return path.Length > 0 && typeName is not { Length: 0 };
    }

    /// <summary>The object at a path from one of the roots; among siblings of the same name the first is taken.</summary>
    public static SceneObject? FindPath(IEnumerable<SceneObject> roots, string path) => Scene.FindPath(roots, path);

    /// <summary>The first live component whose class, a base class or an interface has that simple name.</summary>
    public static Component? FindComponent(SceneObject obj, string typeName)
    {
        foreach (var c in obj.Components)
            if (c.IsAlive && HasName(c.GetType(), typeName))
                return c;
        return null;
    }

    private static bool HasName(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.Name == name)
                return true;
        return type.GetInterfaces().Any(i => i.Name == name);
    }
}
