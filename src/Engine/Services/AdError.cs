/*
 * Pairs a numeric code with a message for a failed advert load or show, and offers one shared
 * instance for each predefined code.
 */
namespace Escape.Engine.Services;

/// <summary>Why an advert failed to load or to show.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalErrorCode = 0;
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;
    public const int NotReadyCode = 10;
    public const int ShowFailedCode = 11;

    public static AdError Internal { get; } = new(InternalErrorCode, "Internal error.");

    public static AdError Network { get; } = new(NetworkErrorCode, "Network error.");

    public static AdError NoFill { get; } = new(NoFillCode, "No fill.");

    public static AdError NotReady { get; } = new(NotReadyCode, "The ad is not ready to be shown.");

    public static AdError ShowFailed { get; } = new(ShowFailedCode, "The ad failed to show.");

    /// <summary>
    /// Compares the code alone, so an error with code 3 and a different message also counts.
    /// </summary>
    public bool IsNoFill => Code == NoFillCode;

    /// <summary>
    /// NoFill, for instance, reads "No fill. (code 3)".
    /// </summary>
    public override string ToString() => $"{Message} (code {Code})";
}
