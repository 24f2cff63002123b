using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The tap-handler rules for a polygon hit area: on only at its viewpoint while the input gate is open.</summary>
public class TapColliderCircle : Component
{
    public string EnableCameraPositionName = "";

    private PolygonHitArea? _hitArea;
    private bool _missingHitAreaLogged;

    public bool IsTappable => TapGate.IsOpenAt(EnableCameraPositionName);

    protected virtual void OnTap() { }

    protected override void OnStart()
    {
        var trigger = SceneObject.AddComponent<PointerClickTrigger>();
        trigger.AddListener(_ =>
        {
            if (IsTappable)
                OnTap();
        });
        ApplyGate();
    }

    protected override void OnUpdate() => ApplyGate();

    private void ApplyGate()
    {
        if (!_hitArea.Alive())
            _hitArea = SceneObject.GetComponent<PolygonHitArea>();
        if (_hitArea is null)
        {
            if (!_missingHitAreaLogged)
            {
                _missingHitAreaLogged = true;
                Log.Warning($"{GetType().Name} on {SceneObject.Path} has no PolygonHitArea; it cannot be tapped.");
            }
            return;
        }
        _hitArea.Enabled = IsTappable;
    }
}
