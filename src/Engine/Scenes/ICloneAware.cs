namespace Escape.Engine.Scenes;

/// <summary>A field value that holds scene references of its own and must be copied, not shared, when a template is cloned.</summary>
public interface ICloneAware
{
    /// <summary>Returns a copy whose scene references are passed through <paramref name="remap"/>.</summary>
    object CloneRemapped(Func<object?, object?> remap);
}
