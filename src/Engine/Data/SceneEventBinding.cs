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

    public object? Target { get; }

    public string Method { get; }

    public object? Argument { get; }

    /// <summary>Where the binding was declared (file and field), for log lines.</summary>
    public string? Where { get; }
}
