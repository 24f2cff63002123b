using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text.RegularExpressions;

namespace Escape.Game.Tests;

/// <summary>
/// Finds the run-long state of a set of types and checks that their resets bring it back to what a fresh run has.
/// </summary>
/// <remarks>
/// A static field is state unless it is a constant, or readonly with a value that cannot change: a string, a type,
/// a regular expression, a delegate, a value without references inside (numbers, enums, vectors), or an array
/// (readonly arrays are lookup tables by our convention). Auto-properties count through their backing fields, so
/// a static <c>Instance { get; private set; }</c> is state; a readonly collection is state too, since what it
/// holds changes, and so is a readonly object of a class of the same assembly, through its fields (a shared lock
/// and counter kept in one object). A type with state must declare <c>static void ResetForTests()</c>.
///
/// The reset check writes a value into every state field that differs from its start-of-run value (or adds an
/// entry to a readonly collection; for a readonly object, into each of its fields), runs the reset, and compares
/// each field with the same field of the same assemblies loaded afresh into a load context of their own, where
/// nothing has run but the type's static initialiser: that is the value a new process starts with. Values are compared by their shape: null or not,
/// numbers, strings and enums by value, collections by their count, any other object by its class.
/// </remarks>
internal static class StaticsCheck
{
    private const BindingFlags AllStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags AllInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The types of an assembly as written, without the compiler's closures, state machines and tables.</summary>
    public static IEnumerable<Type> WrittenTypes(Assembly assembly) => assembly.GetTypes().Where(type => !IsCompilerMade(type));

    /// <summary>The fields of <paramref name="type"/> that hold run-long state.</summary>
    public static IEnumerable<FieldInfo> StateOf(Type type) =>
        type.GetFields(AllStatic).Where(field => !field.IsLiteral && !(field.IsInitOnly && CannotChange(field.FieldType)));

    /// <summary>The reset the test host calls for <paramref name="type"/>, or null.</summary>
    public static MethodInfo? ResetOf(Type type) =>
        type.GetMethod("ResetForTests", AllStatic, Type.EmptyTypes) is { ReturnType: var r } reset && r == typeof(void) ? reset : null;

    /// <summary>"Type.field" for every state field of the types, the name an auto-property shows in code.</summary>
    public static IEnumerable<string> StateNames(IEnumerable<Type> types) =>
        types.SelectMany(type => StateOf(type).Select(field => Name(type, field)));

    /// <summary>One line for each type that has state but no reset, or state that no reset can reach.</summary>
    public static IReadOnlyList<string> WithoutReset(IEnumerable<Type> types)
    {
        var problems = new List<string>();
        foreach (var type in types)
        {
            var state = StateOf(type).ToList();
            if (state.Count == 0)
                continue;
            if (type.ContainsGenericParameters)
                problems.Add($"{type.FullName}: a generic type's statics exist once per type argument, beyond any reset; keep them elsewhere");
            else if (ResetOf(type) is null)
                problems.Add($"{type.FullName}: run-long state ({string.Join(", ", state.Select(f => Name(type, f)))}) but no static void ResetForTests()");
        }
        return problems;
    }

    /// <summary>
    /// Dirties every state field of <paramref name="types"/>, runs <paramref name="reset"/> and returns one line for
    /// each field that then differs from its start-of-run value, or that the check could not dirty. The fields
    /// written are put back afterwards.
    /// </summary>
    public static IReadOnlyList<string> ResetMismatches(IReadOnlyCollection<Type> types, Action reset)
    {
        var problems = new List<string>();
        var slots = FreshValues(types);
        var saved = new List<(Slot Slot, object? Value)>();
        var keepAlive = new List<object?>();
        try
        {
            foreach (var slot in slots)
            {
                if (slot.Field.IsInitOnly)
                {
                    if (!TryAddEntry(slot.Value, keepAlive))
                        problems.Add($"{slot.Name}: cannot put an entry into a {slot.Field.FieldType.Name}; the check cannot tell whether the reset empties it");
                }
                else if (TryOtherValue(slot.Field.FieldType, slot.Start, out var other))
                {
                    saved.Add((slot, slot.Value));
                    slot.Field.SetValue(slot.Owner, other);
                }
                else
                {
                    problems.Add($"{slot.Name}: cannot write a value other than its start ({Shape(slot.Start)}) into a {slot.Field.FieldType.Name}");
                }
            }
            reset();
            foreach (var slot in slots)
            {
                var now = Shape(slot.Value);
                if (now != Shape(slot.Start))
                    problems.Add($"{slot.Name}: after the reset {now}, at the start of a run {Shape(slot.Start)}");
            }
        }
        finally
        {
            foreach (var (slot, value) in saved)
                slot.Field.SetValue(slot.Owner, value);
            GC.KeepAlive(keepAlive);
        }
        return problems;
    }

    /// <summary>
    /// One place that holds run-long state: a static field (no owner), or a field of the object a readonly static
    /// holds, with the value a fresh run starts with.
    /// </summary>
    private sealed record Slot(string Name, FieldInfo Field, object? Owner, object? Start)
    {
        public object? Value => Field.GetValue(Owner);
    }

    private static List<Slot> FreshValues(IReadOnlyCollection<Type> types)
    {
        var slots = new List<Slot>();
        var context = new FreshLoad(Path.GetDirectoryName(typeof(StaticsCheck).Assembly.Location)!);
        try
        {
            foreach (var type in types.Where(t => !t.ContainsGenericParameters))
            {
                var state = StateOf(type).ToList();
                if (state.Count == 0)
                    continue;
                var assembly = context.Assemblies.FirstOrDefault(a => a.FullName == type.Assembly.FullName)
                    ?? context.LoadFromAssemblyPath(type.Assembly.Location);
                var twin = assembly.GetType(type.FullName!, throwOnError: true)!;
                RuntimeHelpers.RunClassConstructor(twin.TypeHandle);
                foreach (var field in state)
                {
                    var start = twin.GetField(field.Name, AllStatic)!.GetValue(null);
                    var name = Name(type, field);
                    if (field.IsInitOnly && field.GetValue(null) is { } holder && IsHolder(holder, type) && start is not null)
                        // A readonly static holding an object of our own: its state is that object's fields.
                        slots.AddRange(HeldFields(holder.GetType()).Select(inner =>
                            new Slot(name + "." + Member(inner), inner, holder, start.GetType().GetField(inner.Name, AllInstance)!.GetValue(start))));
                    else
                        slots.Add(new Slot(name, field, null, start));
                }
            }
        }
        finally
        {
            context.Unload();
        }
        return slots;
    }

    /// <summary>An object that is no collection, of a class declared beside <paramref name="owner"/>: its fields are its state.</summary>
    private static bool IsHolder(object value, Type owner) =>
        value is not IEnumerable && !value.GetType().IsValueType && value.GetType().Assembly == owner.Assembly;

    private static IEnumerable<FieldInfo> HeldFields(Type type) =>
        type.GetFields(AllInstance).Where(field => !(field.IsInitOnly && CannotChange(field.FieldType)));

    private static bool TryOtherValue(Type type, object? start, out object? other)
    {
        other = null;
        if (type == typeof(bool))
            other = !(start is true);
        else if (type == typeof(string))
            other = (start as string) + "(changed)";
        else if (type.IsEnum)
            other = Enum.ToObject(type, Convert.ToInt64(start, CultureInfo.InvariantCulture) + 1);
        else if (type.IsPrimitive && type != typeof(char) && type != typeof(nint) && type != typeof(nuint))
            other = Convert.ChangeType(Convert.ToDouble(start, CultureInfo.InvariantCulture) + 1, type, CultureInfo.InvariantCulture);
        else if (type.IsValueType)
            other = Activator.CreateInstance(type);
        else if (start is null)
            return TrySample(type, out other) && other is not null;
        return Shape(other) != Shape(start);
    }

    private static bool TryAddEntry(object? container, List<object?> keepAlive)
    {
        if (container is null)
            return false;
        foreach (var add in container.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == "Add"))
        {
            var parameters = add.GetParameters();
            var args = new object?[parameters.Length];
            if (parameters.Length is < 1 or > 2 || !parameters.Select((p, i) => TrySample(p.ParameterType, out args[i])).All(ok => ok))
                continue;
            add.Invoke(container, args);
            keepAlive.AddRange(args);
            return true;
        }
        return false;
    }

    /// <summary>Some value of <paramref name="type"/> that no test would have made: a marker, never used as one.</summary>
    private static bool TrySample(Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
            value = "(added by the statics check)";
        else if (type.IsValueType)
            value = Activator.CreateInstance(type);
        else if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
            return false;
        else if (HoldsHandles(type))
            // A never-constructed weak reference or handle holder can take the process down when it is used or
            // collected, so such a type is made by a constructor, with empty arguments.
            return TryConstruct(type, out value);
        else
        {
            try
            {
                value = RuntimeHelpers.GetUninitializedObject(type);
            }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException or MemberAccessException)
            {
                return false;
            }
        }
        return true;
    }

    private static bool HoldsHandles(Type type) =>
        type.GetMethod("Finalize", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(object);

    private static bool TryConstruct(Type type, out object? value)
    {
        value = null;
        foreach (var constructor in type.GetConstructors().OrderBy(c => c.GetParameters().Length))
        {
            var args = constructor.GetParameters()
                .Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
            try
            {
                value = constructor.Invoke(args);
                return true;
            }
            catch (TargetInvocationException)
            {
            }
        }
        return false;
    }

    private static string Shape(object? value) => value switch
    {
        null => "null",
        string text => "\"" + text + "\"",
        IEnumerable items => $"a {value.GetType().Name} of {items.Cast<object?>().Count()}",
        IFormattable number => value.GetType().Name + " " + number.ToString(null, CultureInfo.InvariantCulture),
        _ when value.GetType().IsValueType => value.GetType().Name + " " + value,
        _ => "a " + value.GetType().FullName,
    };

    private static bool CannotChange(Type type) =>
        type == typeof(string) || type == typeof(Type) || type == typeof(Regex) || typeof(Delegate).IsAssignableFrom(type) || type.IsArray
        || (type.IsValueType && !ContainsReferences(type));

    private static bool ContainsReferences(Type type) =>
        (bool)typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!.MakeGenericMethod(type).Invoke(null, null)!;

    private static bool IsCompilerMade(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
            if (type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
                return true;
        return false;
    }

    private static string Name(Type type, FieldInfo field) => type.Name + "." + Member(field);

    private static string Member(FieldInfo field)
    {
        var name = field.Name;
        // An auto-property's backing field is "<Name>k__BackingField".
        if (name.StartsWith('<') && name.IndexOf('>') is var end and > 1)
            name = name[1..end];
        return name;
    }

    /// <summary>Loads our own assemblies afresh from the test folder; the framework and the test libraries are shared.</summary>
    private sealed class FreshLoad(string folder) : AssemblyLoadContext("fresh statics", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var path = Path.Combine(folder, name.Name + ".dll");
            return name.Name!.StartsWith("Escape.", StringComparison.Ordinal) && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
