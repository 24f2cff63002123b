using Escape.Engine.Hosting;

namespace Escape.Engine.Data;

/// <summary>One operation of a scene-bound event: a target (scene object or component), a method name and an optional constant argument.</summary>
public sealed class SceneEventBinding
{
    public SceneEventBinding(object? target, string method, object? argument = null, string? where = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
        Where = where;
    }

    /// <summary>
    /// A binding whose target is looked up by path ("Root/Child", optional component type name) in the running
    /// world each time it is raised: for events held by data assets, which outlive any one scene.
    /// </summary>
    public static SceneEventBinding ToPath(string targetPath, string? componentType, string method, object? argument = null, string? where = null) =>
        new(null, method, argument, where) { TargetPath = targetPath, TargetComponent = componentType };

    public object? Target { get; }

    public string Method { get; }

    public object? Argument { get; }

    /// <summary>Where the binding was declared (file and field), for log lines.</summary>
    public string? Where { get; }

    /// <summary>For a binding made by <see cref="ToPath"/>: the object path it looks up when raised.</summary>
    public string? TargetPath { get; private init; }

    /// <summary>For a binding made by <see cref="ToPath"/>: the component type name on that object, or null for the object.</summary>
    public string? TargetComponent { get; private init; }

    internal string TargetText => TargetComponent is null ? $"@{TargetPath}" : $"@{TargetPath}#{TargetComponent}";

    /// <summary>The target now: the bound one, or the one found by path in the current host's world.</summary>
    internal object? ResolveTarget()
    {
        if (Target is not null || TargetPath is null)
            return Target;
        var obj = GameHost.Current?.World.Find(TargetPath);
        if (obj is null || TargetComponent is null)
            return obj;
        return SceneLookup.FindComponent(obj, TargetComponent);
    }

    internal SceneEventBinding WithTarget(object? target) =>
        new(target, Method, Argument, Where) { TargetPath = TargetPath, TargetComponent = TargetComponent };
}
