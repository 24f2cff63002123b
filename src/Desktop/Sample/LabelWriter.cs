using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Desktop.Sample;

/// <summary>Lets scene data change a label's text from an event ("op": "Write", "arg": "new text").</summary>
public sealed class LabelWriter : Component
{
    public Text? Label;

    public void Write(string value)
    {
        if (Label is { IsAlive: true })
            Label.Value = value;
    }
}
