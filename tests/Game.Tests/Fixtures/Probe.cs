using Escape.Engine.Data;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

/// <summary>A target for scene-bound events in fixtures: counts its calls and runs an optional check at each.</summary>
public sealed class Probe : Component
{
    public int Count;

    public Action? OnHit;

    public void Hit()
    {
        Count++;
        OnHit?.Invoke();
    }

    /// <summary>Binds <see cref="Hit"/> to the event, as scene data would.</summary>
    public SceneEvent BindTo(SceneEvent sceneEvent)
    {
        sceneEvent.Bindings.Add(new SceneEventBinding(this, nameof(Hit)));
        return sceneEvent;
    }
}
