using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// The two rules every tap handler shares, whatever its hit area: a click calls the handler only while it is
/// tappable, and the hit area is switched on exactly then.
/// </summary>
internal sealed class TapWiring<THitArea> where THitArea : Component
{
    private readonly Component _owner;
    private THitArea? _hitArea;
    private Func<bool> _isTappable = () => false;
    private bool _missingHitAreaLogged;
    private GateFollower? _follower;

    public TapWiring(Component owner) => _owner = owner;

    /// <summary>Adds the click trigger and puts the hit area under the gate (see <see cref="TapGate"/>).</summary>
    public void Wire(Func<bool> isTappable, Action onTap)
    {
        _isTappable = isTappable;
        if (_follower is null)
        {
            _follower = new GateFollower(FollowGate);
            TapGate.Watch(_follower);
        }
        var trigger = _owner.SceneObject.AddComponent<PointerClickTrigger>();
        // The gate is tested again at the click: a second tap queued in the same frame as a move, or a
        // click that reaches this object through a child's picture, must not pass a closed gate.
        trigger.AddListener(_ =>
        {
            if (isTappable())
                onTap();
        });
    }

    public void FollowGate()
    {
        if (_owner.IsActiveAndEnabled)
            Apply(_isTappable());
    }

    /// <summary>The handler is gone: the gate stops switching its hit area.</summary>
    public void Unwire()
    {
        if (_follower is not null)
            TapGate.Forget(_follower);
        _follower = null;
    }

    public void Apply(bool isTappable)
    {
        if (!_hitArea.Alive())
            _hitArea = _owner.SceneObject.GetComponent<THitArea>();
        if (_hitArea is null)
        {
            if (!_missingHitAreaLogged)
            {
                _missingHitAreaLogged = true;
                Log.Warning($"{_owner.GetType().Name} on {_owner.SceneObject.Path} has no {typeof(THitArea).Name}; it cannot be tapped.");
            }
            return;
        }
        _hitArea.Enabled = isTappable;
    }
}
