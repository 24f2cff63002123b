namespace Escape.Desktop.Platform;

/// <summary>The per-user folders of the game (XDG on Linux).</summary>
public static class DesktopPaths
{
    public const string AppFolderName = "escape-the-house";

    // TODO: use the engine's UserDataPaths once it is on main.
    public static string DataFolder
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, AppFolderName);
        }
    }

    public static string LogFile => Path.Combine(DataFolder, "logs", "game.log");
}
