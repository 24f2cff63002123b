/*
 * Copies a SceneObject subtree in two passes. CopyTree first builds the new objects and components
 * and records each original with its copy in two maps. Clone then passes the fields of each copied
 * component through RemapValue, which uses those maps to swap template references for their
 * copies.
 */
using System.Collections;
using System.Reflection;

namespace Escape.Engine.Scenes;

/// <summary>Deep-copies a subtree; references into the template are pointed at the copy's counterparts.</summary>
internal static class TemplateCloner
{
    public static SceneObject Clone(SceneObject template)
    {
        var objectMap = new Dictionary<SceneObject, SceneObject>();
        var componentMap = new Dictionary<Component, Component>();
        var copy = CopyTree(template, null, objectMap, componentMap);

        // A reference to something outside the template has no map entry and comes back unchanged,
        // so the copy goes on sharing it.
        object? Remap(object? value) => value switch
        {
            SceneObject o when objectMap.TryGetValue(o, out var mapped) => mapped,
            Component c when componentMap.TryGetValue(c, out var mapped) => mapped,
            _ => value,
        };

        // Must wait until the whole tree is copied: a field may point at a parent or a later
        // sibling whose copy would not be in the maps yet.
        foreach (var clone in componentMap.Values)
            foreach (var field in AllFields(clone.GetType()))
                field.SetValue(clone, RemapValue(field.GetValue(clone), Remap));
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<SceneObject, SceneObject> objectMap, Dictionary<Component, Component> componentMap)
    {
        var copy = new SceneObject(source.Name);
        copy.Transform.CopyFrom(source.Transform);
        if (!source.ActiveSelf)
            copy.SetActive(false);
        objectMap[source] = copy;
        foreach (var c in source.Components)
        {
            // A skipped component gets no map entry, so a field that refers to it keeps the old
            // reference.
            if (!c.IsAlive)
                continue;
            var cc = c.CloneUnattached();
            componentMap[c] = cc;
            copy.AddComponent(cc);
        }
        parent?.AddChild(copy);
        foreach (var child in source.Children)
            if (child.IsAlive)
                CopyTree(child, copy, objectMap, componentMap);
        return copy;
    }

    private static object? RemapValue(object? value, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return remap(value);
            case ICloneAware aware:
                return aware.CloneRemapped(remap);
            case string:
                return value;
            case Array array when !array.GetType().GetElementType()!.IsValueType:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    copy.SetValue(RemapValue(copy.GetValue(i), remap), i);
                return copy;
            }
            // Matches List<> itself, not classes derived from it. The list is rebuilt even for
            // value items, so adding to the copy's list leaves the template's alone.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(RemapValue(item, remap));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// Reflection does not return a base class's private fields from a derived type, hence the
    /// climb with DeclaredOnly. It stops before Component, whose own fields must not be remapped.
    /// </summary>
    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }
}
