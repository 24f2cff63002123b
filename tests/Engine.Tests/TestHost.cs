using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Engine.Tests;

/// <summary>A headless host with a memory store, silent audio and a log captured in memory.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(CodeSceneSource? scenes = null, MemoryPreferenceStore? store = null)
    {
        Log.ClearSinks();
        Log.AddSink(Logs);
        Scenes = scenes ?? new CodeSceneSource();
        Store = store ?? new MemoryPreferenceStore();
        Host = new GameHost(new HostOptions { Scenes = Scenes, Store = Store });
    }

    public GameHost Host { get; }

    public CodeSceneSource Scenes { get; }

    public MemoryPreferenceStore Store { get; }

    public MemoryLogSink Logs { get; } = new();

    /// <summary>Adds a root object to the active scene (live at once).</summary>
    public SceneObject AddRoot(string name)
    {
        var obj = new SceneObject(name);
        Host.World.Active.AddRoot(obj);
        return obj;
    }

    public void Dispose() => Log.RemoveSink(Logs);
}
