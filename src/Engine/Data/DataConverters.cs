namespace Escape.Engine.Data;

/// <summary>
/// Extra conversions from a JSON string to a field type that the loader does not know itself
/// (an audio clip named by its clip name, say). A converter returns the value, or an error text.
/// </summary>
public static class DataConverters
{
    private static readonly Dictionary<Type, Func<string, (object? Value, string? Error)>> _fromString = new();

    public static void Register<T>(Func<string, (T? Value, string? Error)> fromString) where T : class =>
        _fromString[typeof(T)] = s =>
        {
            var (v, e) = fromString(s);
            return (v, e);
        };

    internal static bool TryGet(Type type, out Func<string, (object? Value, string? Error)> convert) =>
        _fromString.TryGetValue(type, out convert!);
}
