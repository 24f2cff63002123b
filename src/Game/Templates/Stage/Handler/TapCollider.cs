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

    private TapWiring<BoxHitArea>? _wiring;

    /// <summary>Whether a click now would reach <see cref="OnTap"/>: own viewpoint current and the gate open.</summary>
    public bool IsTappable => TapGate.IsOpenAt(EnableCameraPositionName);

    protected virtual void OnTap() { }

    protected override void OnStart()
    {
        _wiring = new TapWiring<BoxHitArea>(this);
        _wiring.Wire(() => IsTappable, OnTap);
        _wiring.Apply(IsTappable);
    }

    // Switched on again: the gate may have moved while it was off.
    protected override void OnEnable() => _wiring?.Apply(IsTappable);

    protected override void OnDestroy() => _wiring?.Unwire();
}
