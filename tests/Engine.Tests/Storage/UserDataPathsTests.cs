/*
 * Checks how the data folder is chosen and when folders appear on disk. The first test hands
 * Resolve a fake variable lookup, so it doesn't touch the real environment. The second changes the
 * variable of the whole process and restores it, and the shared collection keeps it from running
 * in parallel with other classes of that collection.
 */
using Escape.Engine.Storage;

namespace Escape.Engine.Tests.Storage;

[Collection("Engine statics")]
public sealed class UserDataPathsTests
{
    /// <summary>
    /// The override wins and is used as it stands. XDG_DATA_HOME counts on Linux if it is absolute;
    /// null, empty or relative falls back to the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/override", "/xdg", true, "/data/override")]
    [InlineData(null, "/xdg", true, "/xdg/escape-the-house")]
    [InlineData(null, "relative/xdg", true, "/home/p/.local/share/escape-the-house")]
    [InlineData(null, null, true, "/home/p/.local/share/escape-the-house")]
    [InlineData(null, "", true, "/home/p/.local/share/escape-the-house")]
    [InlineData(null, "/xdg", false, "/local-app-data/escape-the-house")]
    public void The_data_folder_follows_the_environment(string? overridden, string? xdg, bool linux, string expected)
    {
        if (OperatingSystem.IsWindows())
            return;
        string? Env(string name) => name switch
        {
            UserDataPaths.OverrideVariable => overridden,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };
        Assert.Equal(expected, UserDataPaths.Resolve(Env, linux, "/home/p", "/local-app-data"));
    }

    [Fact]
    public void The_override_variable_places_saves_logs_and_screenshots_and_creates_the_folders()
    {
        using var temp = new TempFolder();
        var root = Path.Combine(temp.Path, "data");
        var before = Environment.GetEnvironmentVariable(UserDataPaths.OverrideVariable);
        Environment.SetEnvironmentVariable(UserDataPaths.OverrideVariable, root);
        try
        {
            // Nothing has created root yet; reading the path properties does.
            Assert.Equal(Path.Combine(root, "preferences.json"), UserDataPaths.Saves);
            Assert.True(Directory.Exists(root));
            Assert.True(Directory.Exists(UserDataPaths.Logs));
            Assert.True(Directory.Exists(UserDataPaths.Screenshots));
            Assert.Equal(root, Path.GetDirectoryName(UserDataPaths.Logs));
        }
        finally
        {
            Environment.SetEnvironmentVariable(UserDataPaths.OverrideVariable, before);
        }
    }
}
