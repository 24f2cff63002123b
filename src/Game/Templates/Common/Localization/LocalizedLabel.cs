using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// A label whose text is one entry of a string table: the captions no controller fills (the title's New Game and
/// Continue). A missing table or entry keeps the scene's text and logs a warning.
/// </summary>
public class LocalizedLabel : Component
{
    public string table = "";
    public string entryKey = "";

    protected override void OnStart() => StartRoutine(Fill());

    private IEnumerator Fill()
    {
        var request = Host.Localization.GetEntryAsync(table, entryKey);
        yield return request;
        var entry = request.Result;
        if (entry.Status is not (TextEntryStatus.Found or TextEntryStatus.Empty))
        {
            Log.Warning($"LocalizedLabel on {SceneObject.Path}: no text for \"{entryKey}\" in \"{table}\" ({entry.Status}).");
            yield break;
        }
        if (GetComponent<Text>() is { } label)
            label.Value = entry.Text ?? "";
    }
}
