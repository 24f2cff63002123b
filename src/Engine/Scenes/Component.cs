using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Timing;

namespace Escape.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in this order: <see cref="OnCreate"/> when the object
/// is first live and active, <see cref="OnEnable"/> each time it becomes enabled and active, <see cref="OnStart"/>
/// once before its first <see cref="OnUpdate"/>, <see cref="OnDisable"/> and finally <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Created;
    internal bool Live;
    internal bool Started;
    internal List<RoutineHandle>? Routines;

    public SceneObject SceneObject { get; internal set; } = null!;

    public string Name => SceneObject.Name;

    public RectTransform Transform => SceneObject.Transform;

    /// <summary>The host whose world holds this component (or the current host while detached).</summary>
    public GameHost Host => SceneObject.World?.Host ?? GameHost.Current ?? throw new InvalidOperationException("No game host is running.");

    /// <summary>False once destroyed; a destroyed component reads as gone.</summary>
    public bool IsAlive { get; internal set; } = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            SceneObject?.MarkChanged();
            Lifecycle.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => IsAlive && _enabled && Live;

    protected virtual void OnCreate() { }

    internal void InvokeOnCreate() => OnCreate();

    protected virtual void OnEnable() { }

    internal void InvokeOnEnable() => OnEnable();

    protected virtual void OnStart() { }

    internal void InvokeOnStart() => OnStart();

    protected virtual void OnUpdate() { }

    internal void InvokeOnUpdate() => OnUpdate();

    protected virtual void OnDisable() { }

    internal void InvokeOnDisable() => OnDisable();

    protected virtual void OnDestroy() { }

    internal void InvokeOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Tells the world that something this component shows changed, so the frame is drawn again.</summary>
    protected void MarkChanged() => SceneObject?.MarkChanged();

    /// <summary>Starts a step routine owned by this component; its first step runs inside this call.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        if (!IsAlive || !SceneObject.IsLive || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {SceneObject.Path} ({GetType().Name}) is inactive or gone.");
            return RoutineHandle.Finished;
        }
        return Host.Routines.Start(this, routine);
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        handle?.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines is null)
            return;
        foreach (var r in Routines.ToArray())
            r.Stop();
        Routines.Clear();
    }

    /// <summary>A field-by-field copy used when a template is cloned.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Created = false;
        copy.Live = false;
        copy.Started = false;
        copy.Routines = null;
        copy.IsAlive = true;
        return copy;
    }

    public override string ToString() => SceneObject is null ? GetType().Name : $"{SceneObject.Path}#{GetType().Name}";
}
