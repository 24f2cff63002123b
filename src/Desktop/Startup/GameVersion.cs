using System.Globalization;
using System.Reflection;

namespace Escape.Desktop.Startup;

/// <summary>The game's version as built: its number and, when built from a git checkout, the commit.</summary>
public static class GameVersion
{
    public static string Text { get; } = Of(typeof(GameVersion).Assembly);

    /// <summary>The first line of a run's log: the version and the time the run started.</summary>
    public static string StartLine(DateTimeOffset startedAt) =>
        string.Create(CultureInfo.InvariantCulture, $"Escape the House {Text}, started {startedAt:yyyy-MM-dd HH:mm:ss zzz}");

    internal static string Of(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString()
        ?? "(unknown version)";
}
