using Escape.Engine.Diagnostics;

namespace Escape.Engine.Storage;

/// <summary>
/// The per-user data folder of this game (saves, logs, screenshots): <c>$ESCAPE_DATA_DIR</c> when set; on Linux
/// <c>$XDG_DATA_HOME/escape-the-house</c> or <c>~/.local/share/escape-the-house</c>; elsewhere the local
/// application data folder. Folders are created when asked for.
/// </summary>
public static class UserDataPaths
{
    public const string GameFolderName = "escape-the-house";

    /// <summary>Environment variable naming the data folder itself (tests and CI point it at a temp folder).</summary>
    public const string OverrideVariable = "ESCAPE_DATA_DIR";

    public const string PreferencesFileName = "preferences.json";

    /// <summary>The data folder, created if missing.</summary>
    public static string Root => Ensure(Resolve(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)));

    /// <summary>The preferences file (its folder exists).</summary>
    public static string Saves => Path.Combine(Root, PreferencesFileName);

    public static string Logs => Ensure(Path.Combine(Root, "logs"));

    public static string Screenshots => Ensure(Path.Combine(Root, "screenshots"));

    /// <summary>The data folder for the given environment, without touching the disk.</summary>
    internal static string Resolve(Func<string, string?> env, bool isLinux, string home, string localAppData)
    {
        var overridden = env(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
            return Path.GetFullPath(overridden);
        if (isLinux)
        {
            // Relative values of XDG_DATA_HOME are invalid and must be ignored.
            var xdg = env("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
                return Path.Combine(xdg, GameFolderName);
            if (string.IsNullOrEmpty(home))
                home = env("HOME") ?? "";
            if (!string.IsNullOrEmpty(home))
                return Path.Combine(home, ".local", "share", GameFolderName);
        }
        else if (!string.IsNullOrEmpty(localAppData))
        {
            return Path.Combine(localAppData, GameFolderName);
        }
        return Path.Combine(Path.GetTempPath(), GameFolderName);
    }

    private static string Ensure(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Data folder {folder} cannot be created: {ex.Message}");
        }
        return folder;
    }
}
