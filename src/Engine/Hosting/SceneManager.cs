using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Hosting;

/// <summary>Loads scenes by name at the end of a frame, at once or spread over a few frames with a progress value.</summary>
public sealed class SceneManager
{
    /// <summary>How many frames an asynchronous load takes before the swap, so a progress bar can show it.</summary>
    public const int AsyncFrames = 4;

    private readonly World _world;
    private readonly ISceneSource _source;
    private SceneLoadOperation? _pending;
    private int _framesLeft;
    private bool _swapping;

    internal SceneManager(World world, ISceneSource source)
    {
        _world = world;
        _source = source;
    }

    public Scene ActiveScene => _world.Active;

    public string ActiveSceneName => _world.Active.Name;

    /// <summary>A load is asked for or under way; also true while the old scene is being destroyed by a swap.</summary>
    public bool IsLoading => _pending is not null || _swapping;

    /// <summary>Raised after a new scene's objects have had their creation calls.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Requests a load at the end of this frame.</summary>
    public SceneLoadOperation? LoadScene(string sceneName) => Request(sceneName, 0);

    /// <summary>Requests a load that completes a few frames later, with progress along the way.</summary>
    public SceneLoadOperation? LoadSceneAsync(string sceneName) => Request(sceneName, AsyncFrames);

    private SceneLoadOperation? Request(string sceneName, int frames)
    {
        if (_pending is not null)
        {
            Log.Warning($"Scene load of \"{sceneName}\" refused: \"{_pending.SceneName}\" is still loading.");
            return null;
        }
        var op = new SceneLoadOperation(sceneName);
        if (!_source.Exists(sceneName))
        {
            Log.Error($"Scene \"{sceneName}\" does not exist; staying in \"{ActiveSceneName}\".");
            op.Failed = true;
            op.IsDone = true;
            return op;
        }
        _pending = op;
        _framesLeft = frames;
        return op;
    }

    /// <summary>Called by the host at the end of each frame.</summary>
    internal void EndOfFrame()
    {
        var op = _pending;
        if (op is null)
            return;
        if (_framesLeft > 0)
        {
            _framesLeft--;
            op.Progress = Math.Min(0.9f, op.Progress + 0.9f / AsyncFrames);
            return;
        }
        IReadOnlyList<SceneObject>? roots;
        try
        {
            roots = _source.Build(op.SceneName);
        }
        catch (Exception ex)
        {
            Log.Error($"Scene \"{op.SceneName}\" failed to build: {ex}");
            roots = null;
        }
        _pending = null;
        if (roots is null)
        {
            op.Failed = true;
            op.IsDone = true;
            return;
        }
        Swap(op.SceneName, roots);
        op.Progress = 1f;
        op.IsDone = true;
    }

    /// <summary>Destroys the active scene and makes the given roots the new one, now.</summary>
    public void Swap(string sceneName, IReadOnlyList<SceneObject> roots)
    {
        // Components of the old scene see a load under way while they are torn down.
        _swapping = true;
        try
        {
            foreach (var root in _world.Active.Roots.ToArray())
                SceneObject.Destroy(root);
        }
        finally
        {
            _swapping = false;
        }
        var scene = new Scene(sceneName);
        // Attach everything first, then run the creation calls, so every object of the scene exists
        // before any component's creation call looks for another.
        foreach (var root in roots)
            root.AttachToScene(scene);
        _world.Active = scene;
        scene.World = _world;
        _world.MarkStructureChanged();
        foreach (var root in roots.ToArray())
            Lifecycle.RefreshTree(root);
        SceneLoaded?.Invoke(scene);
    }
}
