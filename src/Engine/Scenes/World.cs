using Escape.Engine.Hosting;

namespace Escape.Engine.Scenes;

/// <summary>Everything that is live: the active scene and the run-long scene of objects that survive loads.</summary>
public sealed class World
{
    public World(GameHost host)
    {
        Host = host;
        Persistent = new Scene("DontDestroyOnLoad") { World = this };
        Active = new Scene("Empty") { World = this };
    }

    public GameHost Host { get; }

    public Scene Active { get; internal set; }

    public Scene Persistent { get; }

    /// <summary>Live objects in draw order: the active scene first, then the run-long objects above it.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        Active.AllObjects(includeInactive).Concat(Persistent.AllObjects(includeInactive));

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).SelectMany(o => o.GetComponents<T>());

    public T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Finds an object by its path in the active scene, then in the run-long scene.</summary>
    public SceneObject? Find(string path) => Active.Find(path) ?? Persistent.Find(path);
}
