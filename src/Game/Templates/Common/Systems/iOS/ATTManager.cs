using System.Collections;
using Escape.Engine.Diagnostics;

namespace Escape.Game;

/// <summary>
/// The tracking-consent step that runs before the advertising network starts. Nothing is tracked here: the step
/// completes at once without asking, tracking stays off and the advertising identifier stays empty.
/// </summary>
public static class ATTManager
{
    public static bool IsResolved { get; private set; }

    public static bool IsTrackingEnabled { get; private set; }

    public static string IDFA { get; private set; } = "";

    /// <summary>A step routine that runs the consent step; this platform has no consent dialog, so the time-out is unused.</summary>
    public static IEnumerator RequestATTAndIDFA(float timeoutSeconds = 5f)
    {
        Log.Info("[ATTManager] ATT非対応プラットフォーム。即完了");
        IsResolved = true;
        yield break;
    }

    internal static void ResetForTests()
    {
        IsResolved = false;
        IsTrackingEnabled = false;
        IDFA = "";
    }
}
