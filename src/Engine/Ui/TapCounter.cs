using System.Globalization;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>
/// Counts what a widget's event raises on it and shows the count on a label: a sample that shows no click is lost on
/// the way from the window to the widget. Each count is also a log line.
/// </summary>
public sealed class TapCounter : Component
{
    /// <summary>Shows the count; optional.</summary>
    public Text? Label;

    public int Value { get; private set; }

    public void Count()
    {
        Value++;
        if (Label is { IsAlive: true })
            Label.Value = Value.ToString(CultureInfo.InvariantCulture);
        Log.Info($"{SceneObject.Path}: {Value} taps");
    }
}
