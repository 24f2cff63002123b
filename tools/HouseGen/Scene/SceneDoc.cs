using System.Globalization;
using System.Text.Json.Nodes;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>A scene file being written: its root objects in order, each a tree of <see cref="SceneNode"/>.</summary>
public sealed class SceneDoc
{
    private readonly List<SceneNode> _roots = new();

    public IReadOnlyList<SceneNode> Roots => _roots;

    /// <summary>A new root object, drawn after the roots added before it (at the same sorting order).</summary>
    public SceneNode Root(string name)
    {
        if (_roots.Any(r => r.Name == name))
            throw new InvalidOperationException($"Scene root \"{name}\" added twice.");
        var node = new SceneNode(name, null);
        _roots.Add(node);
        return node;
    }

    public JsonObject ToJson() => new() { ["objects"] = new JsonArray(_roots.Select(r => (JsonNode)r.ToJson()).ToArray()) };

    public string ToText(string? headerComment = null) => JsonText.Format(ToJson(), headerComment);
}

/// <summary>One scene object: its rect, components and children. Paths are known from creation, so references can be made at once.</summary>
public sealed class SceneNode
{
    private readonly List<SceneNode> _children = new();
    private readonly List<ComponentSpec> _components = new();

    internal SceneNode(string name, SceneNode? parent)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/'))
            throw new ArgumentException($"Bad scene object name \"{name}\".", nameof(name));
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public SceneNode? Parent { get; }

    public bool Active { get; set; } = true;

    public int SortingOrder { get; set; }

    public RectSpec? Rect { get; set; }

    public IReadOnlyList<SceneNode> Children => _children;

    public IReadOnlyList<ComponentSpec> Components => _components;

    /// <summary>The path a reference uses: "Root/Child/Grandchild".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>A new last child. Siblings must have distinct names: a reference takes the first one of a name.</summary>
    public SceneNode Child(string name)
    {
        if (_children.Any(c => c.Name == name))
            throw new InvalidOperationException($"Scene object \"{Path}\" already has a child \"{name}\".");
        var node = new SceneNode(name, this);
        _children.Add(node);
        return node;
    }

    /// <summary>A child placed by its top-left corner in this object's own top-left coordinates.</summary>
    public SceneNode Child(string name, float x, float y, float w, float h)
    {
        var node = Child(name);
        node.Rect = RectSpec.TopLeft(x, y, w, h);
        return node;
    }

    public SceneNode At(float x, float y, float w, float h)
    {
        Rect = RectSpec.TopLeft(x, y, w, h);
        return this;
    }

    public SceneNode Inactive()
    {
        Active = false;
        return this;
    }

    public ComponentSpec Add(string type, bool enabled = true)
    {
        var component = new ComponentSpec(type, enabled);
        _components.Add(component);
        return component;
    }

    /// <summary>A component of the game's or the engine's class <typeparamref name="T"/>, written by its class name.</summary>
    public ComponentSpec Add<T>(bool enabled = true) => Add(typeof(T).Name, enabled);

    /// <summary>The first component of this type, added earlier.</summary>
    public ComponentSpec Get(string type) =>
        _components.FirstOrDefault(c => c.Type == type) ?? throw new InvalidOperationException($"{Path} has no {type}.");

    /// <summary>"@Path": the object (or, for a component field, its first component of the field's type).</summary>
    public string Ref => "@" + Path;

    /// <summary>"@Path#Type": the component of that class (or base class, or interface) on this object.</summary>
    public string RefTo(string type) => "@" + Path + "#" + type;

    /// <summary>"@Path#T": the component of class (or base class, or interface) <typeparamref name="T"/> on this object.</summary>
    public string RefTo<T>() => RefTo(typeof(T).Name);

    public JsonObject ToJson()
    {
        var obj = new JsonObject { ["name"] = Name };
        if (!Active)
            obj["active"] = false;
        if (SortingOrder != 0)
            obj["sortingOrder"] = SortingOrder;
        if (Rect is { } rect)
            obj["rect"] = rect.ToJson();
        if (_components.Count > 0)
            obj["components"] = new JsonArray(_components.Select(c => (JsonNode)c.ToJson()).ToArray());
        if (_children.Count > 0)
            obj["children"] = new JsonArray(_children.Select(c => (JsonNode)c.ToJson()).ToArray());
        return obj;
    }
}

/// <summary>A component of a scene object: its type and its fields in the order they were set.</summary>
public sealed class ComponentSpec(string type, bool enabled)
{
    private readonly List<KeyValuePair<string, JsonNode?>> _fields = new();

    public string Type { get; } = type;

    public bool Enabled { get; } = enabled;

    public IEnumerable<KeyValuePair<string, JsonNode?>> Fields => _fields;

    /// <summary>Sets a field by its C# name; a second set of the same field replaces the value in place.</summary>
    public ComponentSpec Set(string field, JsonNode? value)
    {
        if (field is "type" or "enabled")
            throw new ArgumentException($"\"{field}\" is reserved.", nameof(field));
        var index = _fields.FindIndex(f => f.Key == field);
        if (index >= 0)
            _fields[index] = new(field, value);
        else
            _fields.Add(new(field, value));
        return this;
    }

    public ComponentSpec Set(string field, string value) => Set(field, JsonValue.Create(value));

    public ComponentSpec Set(string field, bool value) => Set(field, JsonValue.Create(value));

    public ComponentSpec Set(string field, int value) => Set(field, JsonValue.Create(value));

    public ComponentSpec Set(string field, float value) => Set(field, Json.Number(value));

    public JsonNode? this[string field] => _fields.FirstOrDefault(f => f.Key == field).Value;

    public JsonObject ToJson()
    {
        var obj = new JsonObject { ["type"] = Type };
        if (!Enabled)
            obj["enabled"] = false;
        foreach (var (key, value) in _fields)
            obj[key] = value?.DeepClone();
        return obj;
    }
}

/// <summary>The rect of a scene object: position, size, anchor and pivot; scale and rotation only when set.</summary>
public readonly record struct RectSpec(float X, float Y, float W, float H, float AnchorX, float AnchorY, float PivotX, float PivotY)
{
    /// <summary>Top-left anchored and pivoted: (x, y) is the top-left corner in the parent's top-left coordinates.</summary>
    public static RectSpec TopLeft(float x, float y, float w, float h) => new(x, y, w, h, 0, 0, 0, 0);

    public float Scale { get; init; } = 1;

    /// <summary>The same box on screen, turning and scaling about (fx, fy), fractions of its size.</summary>
    public RectSpec PivotedAt(float fx, float fy) =>
        this with { X = X + fx * W, Y = Y + fy * H, PivotX = fx, PivotY = fy };

    public JsonObject ToJson()
    {
        var json = new JsonObject
        {
            ["pos"] = Json.Vec(X, Y),
            ["size"] = Json.Vec(W, H),
            ["anchor"] = Json.Vec(AnchorX, AnchorY),
            ["pivot"] = Json.Vec(PivotX, PivotY),
        };
        if (Scale != 1)
            json["scale"] = Json.Number(Scale);
        return json;
    }
}

/// <summary>Small builders of field values.</summary>
public static class Json
{
    /// <summary>A number written as an integer when it is whole, so files stay short and stable.</summary>
    public static JsonNode Number(double value)
    {
        var rounded = Math.Round(value, 4);
        if (rounded == Math.Floor(rounded) && Math.Abs(rounded) < 1e9)
            return JsonValue.Create((long)rounded);
        return JsonNode.Parse(rounded.ToString("0.####", CultureInfo.InvariantCulture))!;
    }

    public static JsonArray Vec(double x, double y) => new(Number(x), Number(y));

    public static JsonArray Vec(double x, double y, double z) => new(Number(x), Number(y), Number(z));

    public static string Asset(string name) => "asset:" + name;

    public static JsonArray Strings(IEnumerable<string> values) => new(values.Select(v => (JsonNode)JsonValue.Create(v)!).ToArray());

    public static JsonArray Ints(IEnumerable<int> values) => new(values.Select(v => (JsonNode)JsonValue.Create(v)).ToArray());

    /// <summary>A list of object references (show and hide lists, restore lists).</summary>
    public static JsonArray Refs(IEnumerable<string> refs) => Strings(refs);

    /// <summary>A scene event: each operation is (target, method, argument or null).</summary>
    public static JsonArray Event(params EventOp[] ops) => Event((IEnumerable<EventOp>)ops);

    public static JsonArray Event(IEnumerable<EventOp> ops) => new(ops.Select(op => (JsonNode)op.ToJson()).ToArray());

    public static JsonObject Object(params (string Key, JsonNode? Value)[] fields)
    {
        var obj = new JsonObject();
        foreach (var (key, value) in fields)
            obj[key] = value;
        return obj;
    }
}

/// <summary>One bound operation of a scene event.</summary>
public readonly record struct EventOp(string Target, string Op, JsonNode? Arg = null)
{
    public static EventOp Call(string target, string op) => new(target, op);

    public static EventOp With(string target, string op, string arg) => new(target, op, JsonValue.Create(arg));

    public static EventOp With(string target, string op, bool arg) => new(target, op, JsonValue.Create(arg));

    public static EventOp With(string target, string op, double arg) => new(target, op, Json.Number(arg));

    public JsonObject ToJson()
    {
        var obj = new JsonObject { ["target"] = Target, ["op"] = Op };
        if (Arg is not null)
            obj["arg"] = Arg.DeepClone();
        return obj;
    }
}
