namespace Escape.Game;

/// <summary>How a check button shows a press.</summary>
public enum PushFeedbackType
{
    /// <summary>The pressed picture shows for 0.15 s.</summary>
    ShowOnly = 0,

    /// <summary>The pressed picture shows and pulses to 90 % of its scale and back, 0.05 s each way.</summary>
    AnimateScale = 1,
}
