namespace Escape.Engine.Scenes;

/// <summary>A named set of root objects. The world holds the active scene and the run-long scene.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    public Scene(string name) => Name = name;

    public string Name { get; }

    public World? World { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Adds a root object; in a running world its components get their creation calls now.</summary>
    public void AddRoot(SceneObject obj)
    {
        if (obj.Parent is not null)
            obj.SetParent(null);
        obj.AttachToScene(this);
        if (World is not null)
            Lifecycle.RefreshTree(obj);
    }

    /// <summary>Finds an object by its path from a root ("Root/Child").</summary>
    public SceneObject? Find(string path) => FindPath(RootList, path);

    /// <summary>The object at a path from one of the roots; among siblings of the same name the first is taken.</summary>
    internal static SceneObject? FindPath(IEnumerable<SceneObject> roots, string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (!root.IsAlive || root.Name != rootName)
                continue;
            if (slash < 0)
                return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found is not null)
                return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> AllObjects(bool includeInactive = true) =>
        RootList.ToArray().SelectMany(r => r.DescendantsAndSelf(includeInactive));
}
