/*
 * Builds a detached tree of scene objects from scene JSON in two passes. Read turns a scene name
 * into file text, and ReadJson parses it and walks "objects" through BuildObject, which recurses
 * into children and passes components to AddComponent. Each created component is queued in a
 * pending list with its JSON and location, and once the whole tree stands, ReadMembers fills in
 * the queued components. One ValueReader carries the error list and the roots list through both
 * passes. Text that can't be read or parsed gives one error and no tree; later errors are gathered
 * beside whatever could be built.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Escape.Engine.Scenes;

namespace Escape.Engine.Data;

/// <summary>
/// Reads scene files (content/scenes/Name.json) into detached scene trees, collecting every error instead of
/// logging it. All objects and components are created first, then fields are set, so a reference may name an
/// object that comes later in the file.
/// </summary>
public static class SceneReader
{
    /// <summary>
    /// Serves both the unknown-key check and its message. A new key handled in BuildObject must be
    /// added here too, or it is applied and still reported as unknown.
    /// </summary>
    private static readonly string[] _objectKeys = { "name", "active", "sortingOrder", "rect", "components", "children" };

    /// <summary>Reads content/scenes/<paramref name="sceneName"/>.json.</summary>
    public static SceneLoadResult Read(string contentRoot, string sceneName, DataAssets assets)
    {
        var label = $"scenes/{sceneName}.json";
        var file = ContentNames.FileOf(Path.Combine(contentRoot, "scenes"), sceneName, out var nameError);
        if (file is null)
            return Failed($"scenes: scene name refused: {nameError}");
        if (!File.Exists(file))
            return Failed($"{label}: not found");
        string json;
        try
        {
            // The file can vanish after the existence check; that exception is an IOException, so
            // it too becomes an error result. Other exception types reach the caller.
            json = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Failed($"{label}: could not be read: {ex.Message}");
        }
        return ReadJson(json, label, assets);
    }

    /// <summary>Reads scene JSON held in memory; <paramref name="fileLabel"/> is the file name errors give.</summary>
    public static SceneLoadResult ReadJson(string json, string fileLabel, DataAssets assets)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, DataAssets.JsonOptions);
        }
        catch (JsonException ex)
        {
            return Failed($"{fileLabel}: malformed JSON: {ex.Message}");
        }
        // The queued JsonElements read from this document's memory, so the second pass has to
        // finish before the document is disposed.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Failed($"{fileLabel}: expected {{ \"objects\": [ ... ] }} at the top");
            var errors = new List<string>();
            var roots = new List<SceneObject>();
            // The reader gets the roots list while it is still empty and sees the objects added to
            // it later. The first pass reads only booleans, numbers and vectors, so nothing is
            // looked up in the list too early.
            var reader = new ValueReader(fileLabel, errors, roots, assets);
            var pending = new List<(Component Component, JsonElement Json, string Location)>();
            // An unknown key or a wrong kind of value is reported and the walk goes on. An object
            // with no "objects" key gives an empty tree and no error.
            foreach (var p in root.EnumerateObject())
            {
                if (p.Name != "objects")
                {
                    reader.Error(p.Name, "unknown key (a scene file holds \"objects\")");
                    continue;
                }
                if (p.Value.ValueKind != JsonValueKind.Array)
                {
                    reader.Error(p.Name, "expected a list of objects");
                    continue;
                }
                var i = 0;
                foreach (var item in p.Value.EnumerateArray())
                {
                    // The index also counts items that are left out, so "objects[2]" in an error
                    // is the third item of the JSON list even if the first was refused.
                    var obj = BuildObject(item, null, $"objects[{i++}]", reader, pending);
                    if (obj is not null)
                        roots.Add(obj);
                }
            }
            // Second pass, over the components in creation order. "type" and "enabled" were used
            // up by AddComponent and would otherwise be looked up as members.
            foreach (var (component, element, location) in pending)
                reader.ReadMembers(component, element, location, "type", "enabled");
            return new SceneLoadResult(roots, errors);
        }
    }

    /// <summary>Every scene name under content/scenes ("TitleScene", "sub/Other"), in ordinal order.</summary>
    public static IReadOnlyList<string> SceneNames(string contentRoot) =>
        ContentNames.JsonFilesUnder(Path.Combine(contentRoot, "scenes"));

    /// <summary>
    /// The null in place of the roots tells a scene that gave no tree from one that loaded with
    /// errors.
    /// </summary>
    private static SceneLoadResult Failed(string error) => new(null, new[] { error });

    /// <summary>
    /// Returns null when the item is no object or has no usable name; its components and children
    /// are then not read at all. A child attaches itself to its parent here, so only the caller
    /// that gathers roots needs the result.
    /// </summary>
    private static SceneObject? BuildObject(JsonElement json, SceneObject? parent, string slot, ValueReader reader, List<(Component, JsonElement, string)> pending)
    {
        var parentPath = parent?.Path;
        // Location for errors raised before the name is known: "objects[0]" for a root, or the
        // parent's path followed by "/children[0]" for a child.
        var unnamed = parentPath is null ? slot : $"{parentPath}/{slot}";
        if (json.ValueKind != JsonValueKind.Object)
        {
            reader.Error(unnamed, "expected an object { \"name\": ... }");
            return null;
        }
        // A name that is absent, not a string or empty ends here with the same message.
        if (!json.TryGetProperty("name", out var nameJson) || nameJson.ValueKind != JsonValueKind.String || nameJson.GetString() is not { Length: > 0 } name)
        {
            reader.Error(unnamed, "\"name\" is missing; object left out");
            return null;
        }
        var obj = new SceneObject(name);
        parent?.AddChild(obj);
        var path = obj.Path;
        foreach (var p in json.EnumerateObject())
        {
            if (!_objectKeys.Contains(p.Name))
                reader.Error($"{path}.{p.Name}", $"unknown key (an object has {string.Join(", ", _objectKeys)})");
        }
        // A failed read has already recorded its error and leaves the object's own default. The
        // cast can't meet null, because TryRead refuses JSON null for a plain bool; the same holds
        // for the int below.
        if (json.TryGetProperty("active", out var active) && reader.TryRead(active, typeof(bool), $"{path}.active", null, out var isActive))
            obj.SetActive((bool)isActive!);
        if (json.TryGetProperty("sortingOrder", out var order) && reader.TryRead(order, typeof(int), $"{path}.sortingOrder", null, out var sortingOrder))
            obj.SortingOrder = (int)sortingOrder!;
        if (json.TryGetProperty("rect", out var rect))
            ReadRect(rect, obj.Transform, $"{path}.rect", reader);
        if (json.TryGetProperty("components", out var components))
        {
            if (components.ValueKind == JsonValueKind.Array)
            {
                var i = 0;
                foreach (var c in components.EnumerateArray())
                    AddComponent(c, obj, $"{path}.components[{i++}]", reader, pending);
            }
            else
                reader.Error($"{path}.components", "expected a list of components");
        }
        if (json.TryGetProperty("children", out var children))
        {
            if (children.ValueKind == JsonValueKind.Array)
            {
                var i = 0;
                // The returned object is ignored, since the call has already added it to obj. A
                // refused child doesn't stop its siblings.
                foreach (var child in children.EnumerateArray())
                    BuildObject(child, obj, $"children[{i++}]", reader, pending);
            }
            else
                reader.Error($"{path}.children", "expected a list of objects");
        }
        return obj;
    }

    private static void ReadRect(JsonElement rect, RectTransform t, string where, ValueReader reader)
    {
        if (rect.ValueKind != JsonValueKind.Object)
        {
            reader.Error(where, "expected { \"pos\", \"size\", \"anchor\", \"pivot\", \"scale\", \"rotation\" }");
            return;
        }
        foreach (var p in rect.EnumerateObject())
        {
            var at = $"{where}.{p.Name}";
            // The guards do the reading, so a case is entered only when its value converted. A
            // known key whose value failed falls on to the later cases with its error already
            // recorded.
            switch (p.Name)
            {
                case "pos" when reader.TryRead(p.Value, typeof(Vector2), at, null, out var v):
                    t.AnchoredPosition = (Vector2)v!;
                    break;
                case "size" when reader.TryRead(p.Value, typeof(Vector2), at, null, out var v):
                    t.Size = (Vector2)v!;
                    break;
                case "anchor" when reader.TryRead(p.Value, typeof(Vector2), at, null, out var v):
                    t.Anchor = (Vector2)v!;
                    break;
                case "pivot" when reader.TryRead(p.Value, typeof(Vector2), at, null, out var v):
                    t.Pivot = (Vector2)v!;
                    break;
                // One number scales both axes: 2 becomes (2, 2). The guard tests only the JSON
                // kind, so a number too large for a float stays in this case and isn't read again
                // as a vector, which would report it twice.
                case "scale" when p.Value.ValueKind == JsonValueKind.Number:
                    if (reader.TryRead(p.Value, typeof(float), at, null, out var s))
                        t.LocalScale = new Vector2((float)s!);
                    break;
                case "scale" when reader.TryRead(p.Value, typeof(Vector2), at, null, out var v):
                    t.LocalScale = (Vector2)v!;
                    break;
                case "rotation" when reader.TryRead(p.Value, typeof(float), at, null, out var v):
                    t.Rotation = (float)v!;
                    break;
                // Catches known keys whose guard failed; without this case they would reach the
                // default and be reported a second time, as unknown.
                case "pos" or "size" or "anchor" or "pivot" or "scale" or "rotation":
                    break;
                default:
                    reader.Error(at, "unknown key (a rect has pos, size, anchor, pivot, scale, rotation)");
                    break;
            }
        }
    }

    private static void AddComponent(JsonElement json, SceneObject obj, string slot, ValueReader reader, List<(Component, JsonElement, string)> pending)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            reader.Error(slot, "expected a component { \"type\": ... }");
            return;
        }
        if (!json.TryGetProperty("type", out var typeJson) || typeJson.ValueKind != JsonValueKind.String || typeJson.GetString() is not { Length: > 0 } typeName)
        {
            reader.Error(slot, "\"type\" is missing; component left out");
            return;
        }
        // From here on errors name the component as "Path#Type", the same form that references
        // use.
        var location = $"{obj.Path}#{typeName}";
        var type = TypeRegistry.Find(typeName, out var typeError);
        // The registry also finds data-asset classes. For those typeError is null, which picks the
        // "not a component class" message.
        if (type is null || !typeof(Component).IsAssignableFrom(type))
        {
            reader.Error(location, typeError is null ? $"{typeName} is not a component class" : $"unknown component type: {typeError}");
            return;
        }
        Component component;
        try
        {
            // A non-public parameterless constructor is accepted. An exception thrown inside the
            // constructor arrives wrapped, so the message below is taken from the inner one.
            component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception ex)
        {
            reader.Error(location, $"{typeName} could not be created: {(ex as TargetInvocationException)?.InnerException?.Message ?? ex.Message}");
            return;
        }
        obj.AddComponent(component);
        if (json.TryGetProperty("enabled", out var enabled) && reader.TryRead(enabled, typeof(bool), $"{location}.enabled", null, out var isEnabled))
            component.Enabled = (bool)isEnabled!;
        // Only components that were created get here, so the fields of a refused one are not
        // checked or reported.
        pending.Add((component, json, location));
    }
}
