/*
 * Carries the end of a form post as an outcome, a status and an error text, with one factory per
 * outcome that keeps the three consistent.
 */
namespace Escape.Engine.Services;

/// <summary>How a form post ended; <see cref="StatusCode"/> is 0 when no answer came, <see cref="Error"/> null on success.</summary>
public sealed record FormPostResult(FormPostOutcome Outcome, int StatusCode, string? Error)
{
    public bool Success => Outcome == FormPostOutcome.Success;

    public static FormPostResult Ok(int statusCode = 200) => new(FormPostOutcome.Success, statusCode, null);

    /// <summary>
    /// Status 404 with reason "Not Found" gives "HTTP 404 Not Found"; a null or empty reason gives
    /// just "HTTP 404".
    /// </summary>
    public static FormPostResult HttpError(int statusCode, string? reason = null) =>
        new(FormPostOutcome.HttpError, statusCode, $"HTTP {statusCode}{(string.IsNullOrEmpty(reason) ? "" : " " + reason)}");

    public static FormPostResult ConnectionError(string error) => new(FormPostOutcome.ConnectionError, 0, error);

    /// <summary>
    /// Thirty seconds reads "No answer within 30 s."; fractions show at most three decimals.
    /// </summary>
    public static FormPostResult TimedOut(TimeSpan after) => new(FormPostOutcome.TimedOut, 0, $"No answer within {after.TotalSeconds:0.###} s.");

    public static FormPostResult Refused(string error) => new(FormPostOutcome.Refused, 0, error);
}
