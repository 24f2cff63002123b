using System.Globalization;
using System.Text.RegularExpressions;
using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game;

/// <summary>Developer tool: the space key saves a numbered PNG of the screen.</summary>
public class ShotScreen : Component
{
    private static ShotScreen? _instance;

    public int count;
    public string folder = "Screenshots";
    private Keyboard? keyboard;

    /// <summary>Where the shots go: a relative folder lands in the per-user data folder, never the working folder.</summary>
    public string FolderPath => Path.IsPathRooted(folder) ? folder : Path.Combine(UserDataPaths.Root, folder);

    protected override void OnCreate()
    {
        // One tool per run: a copy brought by a reload of its scene would capture every press twice.
        if (!SingleInstance.Claim(this, ref _instance, destroyWholeObject: false, keepAcrossLoads: true))
            return;
        keyboard = Host.Input.Keyboard;
        try
        {
            Directory.CreateDirectory(FolderPath);
        }
        catch (Exception ex)
        {
            Log.Warning($"ShotScreen: cannot create {FolderPath}: {ex.Message}");
        }
    }

    protected override void OnUpdate()
    {
        if (keyboard is not null && keyboard.WasPressedThisFrame(Key.Space))
            TakeScreenshot();
    }

    public void TakeScreenshot()
    {
        var capture = Host.Services.Capture;
        var size = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", capture.ScreenWidth, capture.ScreenHeight);
        count = Math.Max(count, HighestExisting(size)) + 1;
        var path = Path.Combine(FolderPath, string.Format(CultureInfo.InvariantCulture, "screenshot_{0}_{1}.png", size, count));
        capture.Capture(path, ok =>
        {
            if (ok)
                Log.Info("✅ スクリーンショット撮影: " + path);
            else
                Log.Error("ShotScreen: the screenshot could not be written: " + path);
        });
    }

    // Files of earlier runs keep their numbers: continue past the highest one of this size.
    private int HighestExisting(string size)
    {
        var highest = 0;
        try
        {
            if (!Directory.Exists(FolderPath))
                return 0;
            var pattern = new Regex("^screenshot_" + Regex.Escape(size) + "_([0-9]+)\\.png$");
            foreach (var file in Directory.EnumerateFiles(FolderPath, "screenshot_*.png"))
            {
                var m = pattern.Match(Path.GetFileName(file));
                if (m.Success && int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                    highest = Math.Max(highest, n);
            }
        }
        catch (Exception ex)
        {
            Log.Warning($"ShotScreen: cannot read {FolderPath}: {ex.Message}");
        }
        return highest;
    }

    internal static void ResetForTests() => _instance = null;
}
