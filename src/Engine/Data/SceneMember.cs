using System.Collections.Concurrent;
using System.Reflection;

namespace Escape.Engine.Data;

/// <summary>
/// A member that data may set: a public instance field, a public property with a public setter, or a
/// non-public field or property marked <see cref="SceneFieldAttribute"/>.
/// </summary>
internal sealed class SceneMember
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, SceneMember>> _cache = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private SceneMember(FieldInfo field)
    {
        _field = field;
        Type = field.FieldType;
    }

    private SceneMember(PropertyInfo property)
    {
        _property = property;
        Type = property.PropertyType;
    }

    public Type Type { get; }

    public object? GetValue(object target) =>
        _field is not null ? _field.GetValue(target) : _property!.CanRead ? _property.GetValue(target) : null;

    public void SetValue(object target, object? value)
    {
        if (_field is not null)
            _field.SetValue(target, value);
        else
            _property!.SetValue(target, value);
    }

    /// <summary>The settable members of a type by exact name; a derived class's member hides a base one of the same name.</summary>
    public static IReadOnlyDictionary<string, SceneMember> Of(Type type) => _cache.GetOrAdd(type, Collect);

    private static IReadOnlyDictionary<string, SceneMember> Collect(Type type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var members = new Dictionary<string, SceneMember>(StringComparer.Ordinal);
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(declared))
            {
                if (f.IsInitOnly || f.IsLiteral || f.Name.Contains('<'))
                    continue;
                if (f.IsPublic || f.IsDefined(typeof(SceneFieldAttribute), true))
                    members.TryAdd(f.Name, new SceneMember(f));
            }
            foreach (var p in t.GetProperties(declared))
            {
                if (p.GetIndexParameters().Length > 0 || p.SetMethod is null)
                    continue;
                if (p.SetMethod.IsPublic || p.IsDefined(typeof(SceneFieldAttribute), true))
                    members.TryAdd(p.Name, new SceneMember(p));
            }
        }
        return members;
    }
}
