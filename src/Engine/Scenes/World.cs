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

    /// <summary>Root objects of both scenes in draw order: by sorting order, then the active scene before the run-long one.</summary>
    public IEnumerable<SceneObject> RootsInDrawOrder() =>
        Active.Roots.Concat(Persistent.Roots).Where(r => r.IsAlive).OrderBy(r => r.SortingOrder).ToArray();

    /// <summary>Live objects in draw order (later ones are drawn above earlier ones).</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        RootsInDrawOrder().SelectMany(r => r.DescendantsAndSelf(includeInactive));

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).SelectMany(o => o.GetComponents<T>());

    public T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Finds an object by its path in the active scene, then in the run-long scene.</summary>
    public SceneObject? Find(string path) => Active.Find(path) ?? Persistent.Find(path);
}
