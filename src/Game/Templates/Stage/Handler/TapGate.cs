using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>When a room tap handler may answer: at its own viewpoint, with every gate flag down.</summary>
internal static class TapGate
{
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
}
