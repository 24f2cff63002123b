/*
 * Converts JSON values to .NET values according to the type of the member that receives them.
 * ReadMembers finds the member for each key, lets TryRead convert the value and then sets it;
 * TryRead chooses by type and calls itself for list items, while plain records lead back to
 * ReadMembers. "@" references are searched in the roots list, which must hold the whole tree by
 * then, and "asset:" names are resolved through DataAssets. The converting methods share one
 * contract: true with the result in the out parameter, or false with an error already added to the
 * caller's list.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Data;

/// <summary>
/// Turns the JSON values of one scene or asset file into field values. A value that does not fit is an error
/// ("file: location: message") and leaves the field as it was; reading always goes on.
/// </summary>
internal sealed class ValueReader
{
    public const string AssetPrefix = "asset:";

    /// <summary>
    /// Owned by the caller, which reads the errors from its own reference once reading is done.
    /// </summary>
    private readonly List<string> _errors;
    /// <summary>
    /// Kept by reference, not copied, because SceneReader goes on filling the list after this
    /// reader is made. Null makes "@" values fail and leaves "@" event targets to be found later by
    /// path.
    /// </summary>
    private readonly IReadOnlyList<SceneObject>? _roots;
    private readonly DataAssets _assets;

    /// <param name="roots">The scene's roots for "@" references; null while reading a data asset.</param>
    public ValueReader(string file, List<string> errors, IReadOnlyList<SceneObject>? roots, DataAssets assets)
    {
        File = file;
        _errors = errors;
        _roots = roots;
        _assets = assets;
    }

    /// <summary>The file as errors name it, relative to the content root ("scenes/Stage1Scene.json").</summary>
    public string File { get; }

    public void Error(string location, string message) => _errors.Add($"{File}: {location}: {message}");

    /// <summary>Sets the members of <paramref name="target"/> named by the keys of a JSON object.</summary>
    public void ReadMembers(object target, JsonElement json, string location, params string[] skip)
    {
        // Uses the runtime type, so members of a derived class are found when the caller holds
        // only a base type.
        var members = SceneMember.Of(target.GetType());
        foreach (var property in json.EnumerateObject())
        {
            // Names to skip apply to this object only. A nested record is read without any, so its
            // "type" key counts as an ordinary member.
            if (skip.Contains(property.Name))
                continue;
            var where = $"{location}.{property.Name}";
            if (!members.TryGetValue(property.Name, out var member))
            {
                Error(where, $"unknown field: {target.GetType().Name} has no public field, settable property or [SceneField] member of that name");
                continue;
            }
            // Only events need the present value, since their bindings are added to the existing
            // instance. It is null when the property can't be read, and a new event is then made.
            var current = member.Type == typeof(SceneEvent) ? member.GetValue(target) : null;
            if (!TryRead(property.Value, member.Type, where, current, out var value))
                continue;
            // A property setter may throw on a value of the right type. That becomes an error for
            // this one member, and the remaining keys are still read.
            try
            {
                member.SetValue(target, value);
            }
            catch (Exception ex)
            {
                Error(where, $"could not be set: {(ex as TargetInvocationException)?.InnerException?.Message ?? ex.Message}");
            }
        }
    }

    /// <summary>Converts one value to <paramref name="type"/>; false (with the error recorded) when it does not fit.</summary>
    public bool TryRead(JsonElement v, Type type, string where, object? current, out object? value)
    {
        // The order of the tests below matters: the built-in types come first, then registered
        // converters, then the "asset:" and "@" prefixes, and lists and records last. A converter
        // registered for a type tested earlier, such as string, is therefore not asked.
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        // Null fits reference types and Nullable<T>, and is returned as a null value with true.
        // For a plain int it is an error.
        if (v.ValueKind == JsonValueKind.Null)
            return !type.IsValueType || underlying is not null || Fail(where, $"null is not a {type.Name}");
        // From here an int? is handled exactly as an int; boxing makes no difference between the
        // two.
        type = underlying ?? type;

        if (type == typeof(SceneEvent))
            return TryReadEvent(v, where, current as SceneEvent, out value);
        if (type == typeof(string))
            return v.ValueKind == JsonValueKind.String ? Set(v.GetString(), out value) : Expected(where, "a string", v);
        if (type == typeof(bool))
            return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? Set(v.GetBoolean(), out value) : Expected(where, "true or false", v);
        if (type.IsEnum)
            return TryReadEnum(v, type, where, out value);
        if (IsInteger(type))
            return TryReadInteger(v, type, where, out value);
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return TryReadReal(v, type, where, out value);
        if (type == typeof(Vector2))
            return TryReadFloats(v, 2, where, out var f2) ? Set(new Vector2(f2[0], f2[1]), out value) : false;
        if (type == typeof(Vector3))
            return TryReadFloats(v, 3, where, out var f3) ? Set(new Vector3(f3[0], f3[1], f3[2]), out value) : false;
        if (type == typeof(Color))
            return v.ValueKind == JsonValueKind.String && Color.TryParse(v.GetString(), out var color)
                ? Set(color, out value)
                : Expected(where, "a colour \"#rrggbb\" or \"#rrggbbaa\"", v);

        // Stays null for anything but a JSON string, which keeps numbers, lists and objects out of
        // the three text cases below. A converter gets the raw text first, even when it begins
        // with "asset:" or "@".
        var text = v.ValueKind == JsonValueKind.String ? v.GetString()! : null;
        if (text is not null && DataConverters.TryGet(type, out var convert))
        {
            var (converted, error) = convert(text);
            return error is null ? Set(converted, out value) : Fail(where, error);
        }
        // The field's type must be able to hold an asset. For object and interface fields the
        // prefix alone decides between an asset here and a scene reference below.
        if (text is not null && text.StartsWith(AssetPrefix, StringComparison.Ordinal) && AcceptsAsset(type))
            return TryReadAsset(text[AssetPrefix.Length..], type, where, out value);
        if (text is not null && text.StartsWith('@') && (IsSceneReference(type) || type == typeof(object)))
            return TryReadReference(text, type, where, out value);
        // Reached when the text had no fitting prefix or the value was no string; the two tests
        // here only choose the message that shows the expected form.
        if (typeof(DataAsset).IsAssignableFrom(type))
            return Expected(where, "an asset \"asset:name\"", v);
        // Interface types count as scene references, so a field typed IList<T> stops here. Lists
        // are read only into one-dimensional arrays and List<T> itself.
        if (IsSceneReference(type))
            return Expected(where, "a reference \"@Path\" or \"@Path#Type\"", v);

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var elementType = type.GetElementType()!;
            if (!TryReadItems(v, elementType, where, out var items))
                return false;
            // The array is made after its items are read, because refused items are dropped and
            // shorten it: [1, "x", 3] for an int[] gives an error at [1] and an array of length 2.
            var array = Array.CreateInstance(elementType, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return Set(array, out value);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (!TryReadItems(v, type.GetGenericArguments()[0], where, out var items))
                return false;
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items)
                list.Add(item);
            return Set(list, out value);
        }
        // What is left must pass as a plain record. An object field given ordinary text, for
        // example, fails that test because its type lies in the System namespace.
        if (IsPlainRecord(type))
            return TryReadRecord(v, type, where, out value);
        return Fail(where, $"fields of type {type.Name} cannot be set from data");
    }

    /// <summary>
    /// Takes an exact, case-sensitive name or a whole number.
    /// </summary>
    private bool TryReadEnum(JsonElement v, Type type, string where, out object? value)
    {
        value = null;
        if (v.ValueKind == JsonValueKind.String)
        {
            var name = v.GetString()!;
            // Checked against the names first because Enum.Parse would also accept text such as
            // "3" or "A, B". A combination of flags must therefore be written as a number.
            if (Enum.GetNames(type).Contains(name, StringComparer.Ordinal))
                return Set(Enum.Parse(type, name), out value);
            return Fail(where, $"\"{name}\" is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n))
        {
            var e = Enum.ToObject(type, n);
            // A flags enum accepts combinations that have no name of their own: with members 1 and
            // 2, the value 3 passes. Without the attribute, 3 would be refused as undefined.
            if (Enum.IsDefined(type, e) || type.IsDefined(typeof(FlagsAttribute), false))
                return Set(e, out value);
            return Fail(where, $"{n} is not a value of {type.Name}");
        }
        return Expected(where, $"a {type.Name} name", v);
    }

    /// <summary>
    /// Exactly the types TryReadInteger can produce. char is not among them, so such a field ends
    /// in the "cannot be set from data" error.
    /// </summary>
    private static bool IsInteger(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte)
        || t == typeof(sbyte) || t == typeof(ushort) || t == typeof(uint) || t == typeof(ulong);

    private bool TryReadInteger(JsonElement v, Type type, string where, out object? value)
    {
        value = null;
        if (v.ValueKind != JsonValueKind.Number)
            return Expected(where, "an integer", v);
        try
        {
            // Read separately because the upper half of the ulong range doesn't fit the long used
            // for the other types. A negative number or a fraction fails here.
            if (type == typeof(ulong))
                return v.TryGetUInt64(out var u) ? Set(u, out value) : Expected(where, "an integer from 0", v);
            if (!v.TryGetInt64(out var n))
                return Expected(where, "an integer", v);
            // Every other type goes through long and is then narrowed with a range check: 300 for
            // a byte throws OverflowException, which becomes "300 is out of range for Byte".
            // Convert also boxes the exact type that reflection needs.
            return Set(Convert.ChangeType(n, type, CultureInfo.InvariantCulture), out value);
        }
        catch (OverflowException)
        {
            return Fail(where, $"{v.GetRawText()} is out of range for {type.Name}");
        }
    }

    private bool TryReadReal(JsonElement v, Type type, string where, out object? value)
    {
        value = null;
        if (v.ValueKind != JsonValueKind.Number)
            return Expected(where, "a number", v);
        // Read straight from the JSON text, since a detour through double would lose decimal
        // digits.
        if (type == typeof(decimal))
            return v.TryGetDecimal(out var m) ? Set(m, out value) : Fail(where, $"{v.GetRawText()} is out of range for Decimal");
        var d = v.GetDouble();
        if (type == typeof(double))
            return Set(d, out value);
        var f = (float)d;
        // Narrowing doesn't throw: 1e39 becomes infinity as a float, and this test turns that into
        // an error.
        return float.IsFinite(f) ? Set(f, out value) : Fail(where, $"{v.GetRawText()} is out of range for Single");
    }

    /// <summary>
    /// Needs exactly count finite numbers. On false the array may be partly filled, so callers must
    /// ignore it. The messages take their letters from "xyzw", so count should not exceed 4; a
    /// count of 2 prints "[x, y]".
    /// </summary>
    public bool TryReadFloats(JsonElement v, int count, string where, out float[] values)
    {
        values = new float[count];
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count)
            return Expected(where, $"[{string.Join(", ", "xyzw".Take(count))}]", v);
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // One bad element refuses the whole vector, unlike lists, because dropping it would
            // shift the others to the wrong axis.
            if (item.ValueKind != JsonValueKind.Number || !float.IsFinite((float)item.GetDouble()))
                return Expected(where, $"[{string.Join(", ", "xyzw".Take(count))}] of numbers", v);
            values[i++] = (float)item.GetDouble();
        }
        return true;
    }

    /// <summary>Reads a list; an item that does not fit is reported and left out, the others are kept.</summary>
    private bool TryReadItems(JsonElement v, Type elementType, string where, out List<object?> items)
    {
        items = new List<object?>();
        if (v.ValueKind != JsonValueKind.Array)
            return Expected(where, "a list [ ... ]", v);
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // The index grows for refused items too, so locations match the JSON list and not the
            // shorter result.
            if (TryRead(item, elementType, $"{where}[{i}]", null, out var value))
                items.Add(value);
            i++;
        }
        // True even if every item was refused; only a value that is no list at all makes the read
        // fail and leaves the field untouched.
        return true;
    }

    /// <summary>
    /// An interface counts because a component may implement it; whether the one found really does
    /// is checked when the reference is resolved.
    /// </summary>
    private static bool IsSceneReference(Type t) =>
        t == typeof(SceneObject) || t == typeof(RectTransform) || typeof(Component).IsAssignableFrom(t) || t.IsInterface;

    /// <summary>
    /// The second test admits base types of DataAsset, object among them. A match here is only a
    /// possibility, and TryReadAsset checks the actual asset against the field's type.
    /// </summary>
    private static bool AcceptsAsset(Type t) =>
        typeof(DataAsset).IsAssignableFrom(t) || t.IsAssignableFrom(typeof(DataAsset)) || t.IsInterface;

    /// <summary>
    /// Classes and structs that may be filled member by member. Collections, delegates, and types
    /// that are referenced and not built from data are kept out, as is everything in namespaces
    /// beginning with "System". A type without a namespace passes.
    /// </summary>
    private static bool IsPlainRecord(Type t) =>
        !t.IsAbstract && !t.IsInterface && !t.IsPrimitive && !t.IsPointer
        && !typeof(Delegate).IsAssignableFrom(t) && !typeof(IEnumerable).IsAssignableFrom(t)
        && !typeof(Component).IsAssignableFrom(t) && !typeof(DataAsset).IsAssignableFrom(t)
        && t != typeof(SceneObject) && t != typeof(RectTransform)
        && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    private bool TryReadRecord(JsonElement v, Type type, string where, out object? value)
    {
        value = null;
        if (v.ValueKind != JsonValueKind.Object)
            return Expected(where, $"an object {{ ... }} for {type.Name}", v);
        // Structs skip this test: they can be created without declaring a constructor, and
        // reflection would then find none.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            return Fail(where, $"{type.Name} has no parameterless constructor");
        object instance;
        try
        {
            instance = Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception ex)
        {
            return Fail(where, $"{type.Name} could not be created: {(ex as TargetInvocationException)?.InnerException?.Message ?? ex.Message}");
        }
        // The instance is held as object, so a struct stays in one box that the reflection setters
        // change in place. Errors in single members are recorded but don't refuse the record. It
        // is always a new instance, so keys left out keep its constructor's defaults, not what the
        // field held before.
        ReadMembers(instance, v, where);
        return Set(instance, out value);
    }

    private bool TryReadAsset(string name, Type type, string where, out object? value)
    {
        value = null;
        var asset = _assets.Resolve(name, out var reason);
        if (asset is null)
            return Fail(where, $"unknown asset \"{name}\" ({reason})");
        // The name may resolve to an asset of another class than the field takes; without this
        // test the mismatch would only show when the member is set.
        if (!type.IsInstanceOfType(asset))
            return Fail(where, $"asset \"{name}\" is a {asset.GetType().Name}, not a {type.Name}");
        return Set(asset, out value);
    }

    private bool TryReadReference(string text, Type type, string where, out object? value)
    {
        value = null;
        if (_roots is null)
            return Fail(where, $"data assets cannot reference scene objects (\"{text}\")");
        if (!SceneLookup.TrySplit(text, out var path, out var typeName))
            return Fail(where, $"bad reference \"{text}\": expected \"@Path\" or \"@Path#Type\"");
        var obj = SceneLookup.FindPath(_roots, path);
        if (obj is null)
            return Fail(where, $"unresolved reference \"{text}\": no object {path} in this scene");
        // Without a "#Type" part the field's type decides what the path means: the object itself,
        // its transform, or a component of that type on the object.
        if (typeName is null)
        {
            if (type == typeof(SceneObject) || type == typeof(object))
                return Set(obj, out value);
            if (type == typeof(RectTransform))
                return Set(obj.Transform, out value);
            value = obj.GetComponent(type);
            return value is not null || Fail(where, $"unresolved reference \"{text}\": {path} has no {type.Name}");
        }
        var component = SceneLookup.FindComponent(obj, typeName);
        if (component is null)
            return Fail(where, $"unresolved reference \"{text}\": {path} has no component {typeName}");
        // The text names the component here, so it must still be checked against the field's type.
        if (!type.IsInstanceOfType(component))
            return Fail(where, $"\"{text}\" is a {component.GetType().Name}, not a {type.Name}");
        return Set(component, out value);
    }

    private bool TryReadEvent(JsonElement v, string where, SceneEvent? current, out object? value)
    {
        value = null;
        if (v.ValueKind != JsonValueKind.Array)
            return Expected(where, "a list of { \"target\", \"op\", \"arg\" }", v);
        // New bindings are added to those the event already holds. A binding that is refused is
        // left out, and the event is still returned as a success.
        var ev = current ?? new SceneEvent();
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            var binding = ReadBinding(item, $"{where}[{i++}]");
            if (binding is not null)
                ev.Bindings.Add(binding);
        }
        return Set(ev, out value);
    }

    /// <summary>
    /// Returns null when the binding can't be used, with at least one error recorded for it.
    /// </summary>
    private SceneEventBinding? ReadBinding(JsonElement item, string where)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            Expected(where, "{ \"target\", \"op\", \"arg\" }", item);
            return null;
        }
        string? target = null, op = null;
        object? arg = null;
        // Remembers a failure while the loop goes on, so one pass reports every bad key of the
        // binding.
        var ok = true;
        foreach (var p in item.EnumerateObject())
        {
            switch (p.Name)
            {
                case "target" when p.Value.ValueKind == JsonValueKind.String:
                    target = p.Value.GetString();
                    break;
                case "op" when p.Value.ValueKind == JsonValueKind.String:
                    op = p.Value.GetString();
                    break;
                // Reached only when the guards above found a value that is no string. Expected
                // returns false, so ok can be assigned directly.
                case "target" or "op":
                    ok = Expected($"{where}.{p.Name}", "a string", p.Value);
                    break;
                case "arg":
                    // Uses &= because this read can succeed, and a plain assignment would then
                    // wipe out the failure of an earlier key.
                    ok &= TryReadArgument(p.Value, $"{where}.arg", out arg);
                    break;
                default:
                    ok = Fail($"{where}.{p.Name}", "unknown key (a binding has \"target\", \"op\" and \"arg\")");
                    break;
            }
        }
        if (!ok)
            return null;
        // A missing key leaves null and an empty string passes the kind test, so both are caught
        // here. "arg" may be left out and stays null.
        if (string.IsNullOrEmpty(target) || string.IsNullOrEmpty(op))
        {
            Fail(where, "a binding needs \"target\" and \"op\"");
            return null;
        }
        // File and location travel with the binding, for instance "scenes/TitleScene.json:
        // Menu#Button.onClick[0]" for the first entry of a list.
        var declaredAt = $"{File}: {where}";
        if (target.StartsWith(AssetPrefix, StringComparison.Ordinal))
        {
            var name = target[AssetPrefix.Length..];
            // Asset targets are resolved at once, in scene files and data assets alike; only "@"
            // targets depend on the roots.
            var asset = _assets.Resolve(name, out var reason);
            if (asset is null)
            {
                Fail($"{where}.target", $"unknown asset \"{name}\" ({reason})");
                return null;
            }
            return new SceneEventBinding(asset, op, arg, declaredAt);
        }
        if (!target.StartsWith('@') || !SceneLookup.TrySplit(target, out var path, out var typeName))
        {
            Fail($"{where}.target", $"bad target \"{target}\": expected \"@Path\", \"@Path#Type\" or \"asset:name\"");
            return null;
        }
        // An asset outlives scenes: its targets are looked up in the running scene when raised.
        if (_roots is null)
            return SceneEventBinding.ToPath(path, typeName, op, arg, declaredAt);
        // In a scene file the target is bound to the live object now, so a wrong path is reported
        // at load time.
        var obj = SceneLookup.FindPath(_roots, path);
        if (obj is null)
        {
            Fail($"{where}.target", $"unresolved reference \"{target}\": no object {path} in this scene");
            return null;
        }
        // Without a type name the target is the scene object itself, not one of its components.
        object? resolved = typeName is null ? obj : SceneLookup.FindComponent(obj, typeName);
        if (resolved is null)
        {
            Fail($"{where}.target", $"unresolved reference \"{target}\": {path} has no component {typeName}");
            return null;
        }
        return new SceneEventBinding(resolved, op, arg, declaredAt);
    }

    /// <summary>
    /// An argument has no declared type, so the JSON value alone decides what it becomes. Lists and
    /// objects are refused.
    /// </summary>
    private bool TryReadArgument(JsonElement v, string where, out object? arg)
    {
        arg = null;
        switch (v.ValueKind)
        {
            case JsonValueKind.Null:
                return true;
            case JsonValueKind.True or JsonValueKind.False:
                return Set(v.GetBoolean(), out arg);
            case JsonValueKind.Number:
                // Takes the first type that fits: 5 becomes an int, 3000000000 a long, and 1.5 a
                // double, as does a whole number too big for long.
                if (v.TryGetInt32(out var i))
                    return Set(i, out arg);
                if (v.TryGetInt64(out var l))
                    return Set(l, out arg);
                return Set(v.GetDouble(), out arg);
            case JsonValueKind.String:
                var text = v.GetString()!;
                // Only the "asset:" prefix has a meaning here; text beginning with "@" is passed
                // on as an ordinary string.
                if (!text.StartsWith(AssetPrefix, StringComparison.Ordinal))
                    return Set(text, out arg);
                var name = text[AssetPrefix.Length..];
                arg = _assets.Resolve(name, out var reason);
                return arg is not null || Fail(where, $"unknown asset \"{name}\" ({reason})");
            default:
                return Expected(where, "a string, number, true/false or \"asset:name\"", v);
        }
    }

    /// <summary>
    /// Stores the result and returns true, so that a conversion and its success fit in one
    /// conditional expression.
    /// </summary>
    private static bool Set(object? result, out object? value)
    {
        value = result;
        return true;
    }

    /// <summary>
    /// Counterpart of Set: records the error and returns false, which lets callers report and leave
    /// in one statement.
    /// </summary>
    private bool Fail(string where, string message)
    {
        Error(where, message);
        return false;
    }

    private bool Expected(string where, string what, JsonElement got) => Fail(where, $"expected {what}, got {Describe(got)}");

    private static string Describe(JsonElement v)
    {
        var raw = v.GetRawText();
        // Keeps messages short: raw JSON over 40 characters is cut to its first 37 plus "...",
        // again 40 in all.
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }
}
