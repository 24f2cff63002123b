/*
 * Builds the scene tree and keeps components in step with it. Only a root stores its scene; other
 * objects find scene and world by walking up to the root, so moving a root moves its whole
 * subtree. Changes to activity, parent or components update the links first and then call
 * Lifecycle, which reads the new state to decide on callbacks. Changes that affect drawing are
 * reported to the world through the same links, so the order of marking and unlinking matters.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Scenes;

/// <summary>A node of the scene tree: a name, a rect transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _sortingOrder;
    /// <summary>
    /// Set only on a root attached to a scene; null on children and detached objects.
    /// </summary>
    private Scene? _scene;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new RectTransform(this);
    }

    public string Name { get; set; }

    /// <summary>For root objects: roots with a higher order are drawn (and hit) above lower ones; ties keep scene order.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
                return;
            _sortingOrder = value;
            MarkStructureChanged();
        }
    }

    public RectTransform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    internal List<SceneObject> ChildList => _children;

    /// <summary>Tells the world that what it shows changed (a no-op while detached).</summary>
    internal void MarkChanged() => World?.MarkChanged();

    internal void MarkStructureChanged() => World?.MarkStructureChanged();

    /// <summary>False once destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>
    /// This object's own flag, which may be true under an inactive ancestor; ActiveInHierarchy
    /// takes the ancestors into account.
    /// </summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // A destroyed object on the way up counts as inactive too.
            for (var o = this; o is not null; o = o.Parent)
                if (!o._activeSelf || !o.IsAlive)
                    return false;
            return true;
        }
    }

    /// <summary>The scene whose tree holds this object (through its root), or null while detached.</summary>
    public Scene? Scene => Root._scene;

    public World? World => Scene?.World;

    /// <summary>Attached to a scene of a running world.</summary>
    public bool IsLive => IsAlive && Scene is { World: not null };

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent is not null)
                o = o.Parent;
            return o;
        }
    }

    /// <summary>Slash-separated names from the root down to this object.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        // Position among the parent's children, or among the scene's roots for a root; 0 when
        // detached.
        get
        {
            if (Parent is not null)
                return Parent._children.IndexOf(this);
            return _scene?.RootList.IndexOf(this) ?? 0;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        // Stored before the refresh, which reads it through ActiveInHierarchy. On an object that
        // is not live only the flag changes, and it takes effect when the tree is refreshed in a
        // world.
        _activeSelf = active;
        if (IsLive)
        {
            MarkStructureChanged();
            Lifecycle.RefreshTree(this);
        }
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: detaches it), keeping its local placement.</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (!IsAlive)
            return;
        if (parent is not null)
        {
            // The walk starts at the new parent itself, so parenting an object to itself is
            // refused as well. A cycle would make Root and the other upward walks endless.
            for (var p = parent; p is not null; p = p.Parent)
                if (p == this)
                    throw new InvalidOperationException($"{Path} cannot be made a child of its own descendant {parent.Path}.");
        }
        // Removal comes first, so index counts positions without this object: moving A to index 1
        // in [A, B, C] gives [B, A, C].
        DetachFromParent();
        if (parent is not null)
        {
            // The default -1, or an index past the end, appends.
            if (index < 0 || index > parent._children.Count)
                parent._children.Add(this);
            else
                parent._children.Insert(index, this);
            Parent = parent;
            MarkStructureChanged();
        }
        // After a detach the object is no longer live, so the refresh disables its components and
        // stops their routines. A move between two active live parents brings neither OnDisable
        // nor OnEnable, as the components stay live throughout.
        if (IsLive || parent is null)
            Lifecycle.RefreshTree(this);
    }

    public void AddChild(SceneObject child) => child.SetParent(this);

    /// <summary>
    /// The last sibling is drawn after, and so above, the others. Among roots this decides only
    /// between equal SortingOrder values.
    /// </summary>
    public void SetAsLastSibling()
    {
        MarkStructureChanged();
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent._children.Add(this);
        }
        else if (_scene is not null)
        {
            _scene.RootList.Remove(this);
            _scene.RootList.Add(this);
        }
    }

    public void SetAsFirstSibling()
    {
        MarkStructureChanged();
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent._children.Insert(0, this);
        }
        else if (_scene is not null)
        {
            _scene.RootList.Remove(this);
            _scene.RootList.Insert(0, this);
        }
    }

    private void DetachFromParent()
    {
        // Must come before the links are cut, because the world is reached through them;
        // afterwards the mark would go nowhere.
        MarkStructureChanged();
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else if (_scene is not null)
        {
            _scene.RootList.Remove(this);
            _scene = null;
        }
    }

    /// <summary>
    /// Changes only the scene link and makes no lifecycle calls; Scene.AddRoot does the refresh
    /// itself.
    /// </summary>
    internal void AttachToScene(Scene? scene)
    {
        if (Parent is not null)
            throw new InvalidOperationException($"{Path} is not a root object.");
        // Marked here for the world being left and again at the end for the one being joined.
        MarkStructureChanged();
        _scene?.RootList.Remove(this);
        _scene = scene;
        scene?.RootList.Add(this);
        MarkStructureChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component class.", nameof(type));
        // The type needs a public parameterless constructor, or CreateInstance throws.
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Attaches an already built component (used by loaders and clones).</summary>
    public Component AddComponent(Component component)
    {
        if (!IsAlive)
            throw new InvalidOperationException($"{Name} is destroyed.");
        // Set before the refresh, since the component's callbacks reach their object through it.
        // On an object that is not live, OnCreate waits for a later refresh.
        component.SceneObject = this;
        _components.Add(component);
        MarkChanged();
        if (IsLive)
            Lifecycle.Refresh(component);
        return component;
    }

    /// <summary>
    /// The first living match in the order of attachment. T may be an interface, as the constraint
    /// asks only for a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c.IsAlive && c is T t)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (c.IsAlive && type.IsInstanceOfType(c))
                return c;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        // Iterates over a copy, so the caller may add or remove components between steps; one
        // destroyed meanwhile is skipped by the IsAlive test.
        foreach (var c in _components.ToArray())
            if (c.IsAlive && c is T t)
                yield return t;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in DescendantsAndSelf(includeInactive))
            foreach (var c in obj.GetComponents<T>())
                yield return c;
    }

    /// <summary>
    /// Starts at this object itself and takes no notice of whether objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("A/B/C"); the first match at each level.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        // Empty parts are dropped, so "A//B" equals "A/B" and an empty path returns this object.
        // The search does not go back: with two children named A, only the first is searched for
        // B.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (child.IsAlive && child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>This object and its descendants, depth first, parents before children: the draw order.</summary>
    public IEnumerable<SceneObject> DescendantsAndSelf(bool includeInactive = true)
    {
        // An inactive object hides its whole subtree when inactive ones are left out. Ancestors
        // above the starting object are not checked.
        if (!IsAlive || (!includeInactive && !_activeSelf))
            yield break;
        var stack = new Stack<SceneObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            yield return obj;
            // Pushed in reverse so that the first child is popped first: for children [A, B], A
            // and its descendants come before B. Children are read only when the caller asks for
            // the next object, so callers that run callbacks take a copy first.
            for (var i = obj._children.Count - 1; i >= 0; i--)
            {
                var child = obj._children[i];
                if (child.IsAlive && (includeInactive || child._activeSelf))
                    stack.Push(child);
            }
        }
    }

    /// <summary>Clones a subtree as the last child of <paramref name="parent"/> (or as a root of the parent-less template's scene).</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        // The clone's components get their callbacks when SetParent or AddRoot puts it into a
        // running world. With no parent and a template outside any scene, it is returned without
        // being attached here.
        var clone = TemplateCloner.Clone(template);
        if (parent is not null)
            clone.SetParent(parent);
        else if (template.Scene is { } scene)
            scene.AddRoot(clone);
        return clone;
    }

    /// <summary>Destroys the object and its subtree at once: disable and destroy calls run, then it leaves its parent.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive)
            return;
        // Taken before any callback can change the tree, so the kill loop and the final marking
        // cover the same objects.
        var all = obj.DescendantsAndSelf(includeInactive: true).ToArray();
        // Backwards through a parents-first list, so descendants are destroyed before their
        // ancestors. The objects are still linked and alive meanwhile, so callbacks can use Path
        // and World.
        for (var i = all.Length - 1; i >= 0; i--)
            foreach (var c in all[i]._components.ToArray())
                Lifecycle.Kill(c);
        // Only after the callbacks, and only the top object is unlinked; the subtree below keeps
        // its links to one another.
        obj.DetachFromParent();
        foreach (var o in all)
            o.IsAlive = false;
    }

    public static void Destroy(Component? component)
    {
        if (component is null || !component.IsAlive)
            return;
        // Killed while still in the list, so OnDisable and OnDestroy run before it is removed.
        Lifecycle.Kill(component);
        component.SceneObject._components.Remove(component);
        component.SceneObject.MarkStructureChanged();
    }

    /// <summary>Moves the object's root into the world's run-long scene, so it survives scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        // The whole root moves, so everything else under the same root survives as well.
        var root = obj.Root;
        var world = root.World;
        if (world is null)
        {
            Log.Warning($"DontDestroyOnLoad: {obj.Path} is not in a running scene.");
            return;
        }
        if (root._scene == world.Persistent)
            return;
        // Moves the scene link without a refresh, so this step causes no disable or enable calls.
        root.AttachToScene(world.Persistent);
    }

    public override string ToString() => Path;
}
