using Escape.Desktop.Platform;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;

namespace Escape.Desktop.Startup;

/// <summary>The first screen of a run: the scene asked for, else the first of the game's list, else the error screen saying why not.</summary>
public static class FirstScene
{
    public static void Show(GameHost host, ISceneSource scenes, ErrorScreen errors, string? contentRoot, string programFolder, string? requested)
    {
        if (contentRoot is null)
        {
            var missing = $"No content folder in {programFolder} or in any folder above it.";
            Log.Error(missing);
            errors.Show(host.Scenes, new ErrorReport(ErrorKind.MissingContent, missing));
            return;
        }
        string? listProblem = null;
        var name = requested ?? SceneList.FirstScene(contentRoot, out listProblem);
        if (name is null)
        {
            var why = listProblem ?? $"No scene list at {SceneList.PathIn(contentRoot)}.";
            if (listProblem is null)
                Log.Error(why);
            errors.Show(host.Scenes, new ErrorReport(ErrorKind.MissingScene, why));
            return;
        }
        if (!scenes.Exists(name))
        {
            var unknown = $"There is no scene \"{name}\" (no file {Path.Combine(contentRoot, "scenes", name + ".json")}).";
            Log.Error(unknown);
            var known = SceneReader.SceneNames(contentRoot).Where(n => n != SceneList.ListName).ToList();
            var details = known.Count > 0 ? new[] { unknown, $"Scenes there: {string.Join(", ", known)}." } : new[] { unknown };
            errors.Show(host.Scenes, new ErrorReport(ErrorKind.MissingScene, details));
            return;
        }
        // A file that cannot be read comes back as the error screen from the scene source.
        host.LoadSceneNow(name);
    }
}
