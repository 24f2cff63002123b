using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// When a room tap handler may be tapped: at its own viewpoint while no menu, detail view or event holds input.
/// The handlers' hit areas follow it without each one asking every frame: the navigator calls
/// <see cref="Refresh"/> once a frame, and only a change of the gate or of the viewpoint switches them.
/// </summary>
internal static class TapGate
{
    private static readonly List<GateFollower> Watched = new();
    private static bool _anyApplied;
    private static bool _detail;
    private static bool _menu;
    private static bool _event;
    private static CameraManager? _navigator;
    private static string? _viewpoint;

    public static bool IsOpenAt(string? viewpointName)
    {
        // A handler without a viewpoint is never tappable, even while the current name is empty.
        if (string.IsNullOrEmpty(viewpointName))
            return false;
        if (ControlTapObject.isOpenDetailImage || ControlTapObject.isOpenUI || ControlTapObject.onGoingEvent)
            return false;
        // The last navigator outlives its stage for the sound service; a stage without one of its own taps nothing.
        var navigator = CameraManager.Instance;
        if (!navigator.Alive())
            return false;
        var current = navigator!.CurrentPositionName;
        return current is not null && string.Equals(viewpointName, current, StringComparison.Ordinal);
    }

    /// <summary>A handler whose hit area follows the gate from its first frame until it is destroyed.</summary>
    public static void Watch(GateFollower handler) => Watched.Add(handler);

    public static void Forget(GateFollower handler) => Watched.Remove(handler);

    /// <summary>
    /// Switches every watched hit area when the gate or the current viewpoint changed since the last call.
    /// <paramref name="leaving"/> is a navigator on its way out, counted as gone already.
    /// </summary>
    public static void Refresh(CameraManager? leaving = null)
    {
        var navigator = CameraManager.Instance;
        var alive = navigator.Alive() && navigator != leaving;
        var (detail, menu, busy) = (ControlTapObject.isOpenDetailImage, ControlTapObject.isOpenUI, ControlTapObject.onGoingEvent);
        var viewpoint = alive ? navigator!.CurrentPositionName : null;
        if (!alive)
            navigator = null;
        if (_anyApplied && detail == _detail && menu == _menu && busy == _event && navigator == _navigator
            && string.Equals(viewpoint, _viewpoint, StringComparison.Ordinal))
            return;
        (_anyApplied, _detail, _menu, _event, _navigator, _viewpoint) = (true, detail, menu, busy, navigator, viewpoint);
        // Switching a hit area never starts or destroys a handler, so the list holds still meanwhile.
        for (var i = 0; i < Watched.Count; i++)
            Watched[i].Follow();
    }

    internal static void ResetForTests()
    {
        Watched.Clear();
        (_anyApplied, _detail, _menu, _event, _navigator, _viewpoint) = (false, false, false, false, null, null);
    }
}

/// <summary>A tap handler's hold on the gate: puts its hit area in the state the gate gives now.</summary>
internal sealed class GateFollower(Action follow)
{
    public void Follow() => follow();
}
