namespace Escape.Engine.Hosting;

/// <summary>An asynchronous scene load: progress runs from 0 to 1 and <see cref="IsDone"/> turns true when the new scene is live.</summary>
public sealed class SceneLoadOperation : Timing.IWait
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>True when the load failed (unknown scene or a build error).</summary>
    public bool Failed { get; internal set; }

    void Timing.IWait.Begin(Timing.Clock clock) { }

    bool Timing.IWait.IsDone(Timing.Clock clock) => IsDone;
}
