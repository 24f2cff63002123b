using System.Reflection;
using Escape.Engine.Hosting;

namespace Escape.Engine.Scenes;

/// <summary>Everything that is live: the active scene and the run-long scene of objects that survive loads.</summary>
public sealed class World
{
    private readonly List<SceneObject> _orderedRoots = new();
    private readonly List<Component> _live = new();
    private readonly List<Component> _updating = new();
    private readonly Dictionary<Type, bool> _hasFrameCall = new();
    private bool _structureChanged = true;
    private bool _startsPending;

    public World(GameHost host)
    {
        Host = host;
        Persistent = new Scene("DontDestroyOnLoad") { World = this };
        Active = new Scene("Empty") { World = this };
    }

    public GameHost Host { get; }

    public Scene Active { get; internal set; }

    public Scene Persistent { get; }

    /// <summary>
    /// Goes up on every change to what the world shows: a transform, an activation, an enable, a graphic's
    /// look or text, the tree's shape. A platform that draws only when this moved never shows a stale frame.
    /// </summary>
    public long Version { get; private set; }

    internal void MarkChanged() => Version++;

    /// <summary>The tree's shape or the set of live components changed: the ordered lists are rebuilt when next read.</summary>
    internal void MarkStructureChanged()
    {
        Version++;
        _structureChanged = true;
    }

    /// <summary>Root objects of both scenes in draw order: by sorting order, then the active scene before the run-long one.</summary>
    public IEnumerable<SceneObject> RootsInDrawOrder() => OrderedRoots.ToArray();

    /// <summary>
    /// The same roots as <see cref="RootsInDrawOrder"/> without a copy, for walks that change nothing (drawing);
    /// the list is rebuilt after the tree changes.
    /// </summary>
    public IReadOnlyList<SceneObject> OrderedRoots
    {
        get
        {
            Refresh();
            return _orderedRoots;
        }
    }

    /// <summary>Components that are live (enabled on an active object of a running scene), in draw order.</summary>
    internal List<Component> LiveComponents
    {
        get
        {
            Refresh();
            return _live;
        }
    }

    /// <summary>The live components whose class has a frame call of its own, in the same order.</summary>
    internal List<Component> UpdatingComponents
    {
        get
        {
            Refresh();
            return _updating;
        }
    }

    /// <summary>A component went live since the last call: the first-frame pass has something to look at.</summary>
    internal void MarkStartPending() => _startsPending = true;

    /// <summary>Whether a component may be waiting for its first-frame call; resets the request.</summary>
    internal bool TakeStartsPending()
    {
        var pending = _startsPending;
        _startsPending = false;
        return pending;
    }

    /// <summary>Live objects in draw order (later ones are drawn above earlier ones).</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        RootsInDrawOrder().SelectMany(r => r.DescendantsAndSelf(includeInactive));

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).SelectMany(o => o.GetComponents<T>());

    public T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Finds an object by its path in the active scene, then in the run-long scene.</summary>
    public SceneObject? Find(string path) => Active.Find(path) ?? Persistent.Find(path);

    private void Refresh()
    {
        if (!_structureChanged)
            return;
        _structureChanged = false;
        _orderedRoots.Clear();
        AddRoots(Active);
        AddRoots(Persistent);
        _live.Clear();
        foreach (var root in _orderedRoots)
            AddLive(root);
        _updating.Clear();
        foreach (var c in _live)
            if (HasFrameCall(c.GetType()))
                _updating.Add(c);
    }

    // Most components (pictures, hit areas, triggers) have no frame call; the frame pass skips them.
    private bool HasFrameCall(Type type)
    {
        if (!_hasFrameCall.TryGetValue(type, out var has))
        {
            try
            {
                var method = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                has = method is null || method.DeclaringType != typeof(Component);
            }
            catch (AmbiguousMatchException)
            {
                has = true;
            }
            _hasFrameCall[type] = has;
        }
        return has;
    }

    // A stable insertion by sorting order: ties keep the active scene's roots first, each scene in its own order.
    private void AddRoots(Scene scene)
    {
        foreach (var root in scene.RootList)
        {
            if (!root.IsAlive)
                continue;
            var at = _orderedRoots.Count;
            while (at > 0 && _orderedRoots[at - 1].SortingOrder > root.SortingOrder)
                at--;
            _orderedRoots.Insert(at, root);
        }
    }

    private void AddLive(SceneObject obj)
    {
        if (!obj.IsAlive || !obj.ActiveSelf)
            return;
        foreach (var c in obj.ComponentList)
            if (c.Live)
                _live.Add(c);
        foreach (var child in obj.ChildList)
            AddLive(child);
    }
}
