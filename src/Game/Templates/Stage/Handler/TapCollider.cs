using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// Base of every room tap handler: its box hit area is on only at <see cref="EnableCameraPositionName"/> while the
/// input gate is open, and a click on it calls <see cref="OnTap"/>.
/// </summary>
public class TapCollider : Component
{
    public string EnableCameraPositionName = "";

    private BoxHitArea? _hitArea;
    private bool _missingHitAreaLogged;

    /// <summary>Whether a click now would reach <see cref="OnTap"/>: own viewpoint current and the gate open.</summary>
    public bool IsTappable => TapGate.IsOpenAt(EnableCameraPositionName);

    protected virtual void OnTap() { }

    protected override void OnStart()
    {
        var trigger = SceneObject.AddComponent<PointerClickTrigger>();
        // The gate is tested again at the click: a second tap queued in the same frame as a move, or a
        // click that reaches this object through a child's picture, must not pass a closed gate.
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
            _hitArea = SceneObject.GetComponent<BoxHitArea>();
        if (_hitArea is null)
        {
            if (!_missingHitAreaLogged)
            {
                _missingHitAreaLogged = true;
                Log.Warning($"{GetType().Name} on {SceneObject.Path} has no BoxHitArea; it cannot be tapped.");
            }
            return;
        }
        _hitArea.Enabled = IsTappable;
    }
}
