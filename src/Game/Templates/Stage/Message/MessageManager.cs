using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The stage's message box: shows a localised entry of its string table with a close control and holds the
/// input gate until the player closes it.
/// </summary>
public class MessageManager : Component
{
    public SceneObject? Message;
    public SceneObject? ClosePanel;
    public Text? messageDisplay;

    /// <summary>Name of the string table the messages come from.</summary>
    public string localizedStringTable = "";

    /// <summary>The loaded table; null until its load has completed (or when it failed).</summary>
    public StringTable? stringTable;

    public static MessageManager? Instance { get; private set; }

    /// <summary>A message box is registered while <see cref="Instance"/> refers to one that still exists.</summary>
    internal static bool IsRegistered => Instance.Alive();

    protected override void OnCreate()
    {
        if (Instance.Alive() && !ReferenceEquals(Instance, this))
        {
            Log.Error("Multiple MessageManager instances found!");
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
    }

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(localizedStringTable))
        {
            Log.Warning($"MessageManager on {SceneObject.Path} names no string table; no message can be shown.");
            return;
        }
        var load = Host.Localization.GetTableAsync(localizedStringTable);
        load.Completed += op =>
        {
            if (IsAlive)
                stringTable = op.Result;
        };
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void DisplayMessage(string key)
    {
        if (stringTable is null)
        {
            Log.Warning("String Table is not loaded.");
            return;
        }
        if (key is null || !stringTable.TryGet(key, out var text))
        {
            Log.Warning(stringTable.MissingEntryLine(key));
            return;
        }
        ControlTapObject.onGoingEvent = true;
        if (messageDisplay.Alive())
            messageDisplay!.Value = text ?? "";
        if (Message.Alive())
            Message!.SetActive(true);
        if (ClosePanel.Alive())
            ClosePanel!.SetActive(true);
    }

    public void CloseMessage()
    {
        if (messageDisplay.Alive())
            messageDisplay!.Value = "";
        if (Message.Alive())
            Message!.SetActive(false);
        if (ClosePanel.Alive())
            ClosePanel!.SetActive(false);
        ControlTapObject.onGoingEvent = false;
    }

    internal static void ResetForTests() => Instance = null;
}
