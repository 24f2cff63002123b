namespace Escape.Game;

/// <summary>
/// The input gate: while an event runs or a panel is open, room taps, viewpoint moves and the menu buttons are
/// ignored. Single flags, not counts; they live for the whole run.
/// </summary>
public static class ControlTapObject
{
    public static bool onGoingEvent;
    public static bool isOpenUI;

    /// <summary>Tested by the tap handlers; nothing raises it.</summary>
    public static bool isOpenDetailImage;

    public static void StartEvent() => onGoingEvent = true;

    public static void StopEvent() => onGoingEvent = false;

    public static void OpenUIPanel() => isOpenUI = true;

    public static void CloseUIPanel() => isOpenUI = false;

    internal static void ResetForTests()
    {
        onGoingEvent = false;
        isOpenUI = false;
        isOpenDetailImage = false;
    }
}
