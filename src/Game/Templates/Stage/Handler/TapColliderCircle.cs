using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The tap-handler rules for a polygon hit area: on only at its viewpoint while the input gate is open.</summary>
public class TapColliderCircle : Component
{
    public string EnableCameraPositionName = "";

    private TapWiring<PolygonHitArea>? _wiring;

    public bool IsTappable => TapGate.IsOpenAt(EnableCameraPositionName);

    protected virtual void OnTap() { }

    protected override void OnStart()
    {
        _wiring = new TapWiring<PolygonHitArea>(this);
        _wiring.Wire(() => IsTappable, OnTap);
        _wiring.Apply(IsTappable);
    }

    // Switched on again: the gate may have moved while it was off.
    protected override void OnEnable() => _wiring?.Apply(IsTappable);

    protected override void OnDestroy() => _wiring?.Unwire();
}
