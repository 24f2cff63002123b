using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

/// <summary>Counts the operations that scene events raise on it.</summary>
public sealed class Recorder : Component
{
    public List<string> Calls { get; } = new();

    public void Record() => Calls.Add("Record");

    public void Record(string what) => Calls.Add(what);

    public void StopEvent()
    {
        Calls.Add("StopEvent");
        ControlTapObject.StopEvent();
    }
}
