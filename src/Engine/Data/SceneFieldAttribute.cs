namespace Escape.Engine.Data;

/// <summary>Lets scene data and data assets set a non-public field (or property) by its name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class SceneFieldAttribute : Attribute
{
}
