namespace Escape.Engine.Services;

public enum FormPostOutcome
{
    /// <summary>The server answered with a 2xx status.</summary>
    Success,

    /// <summary>The server answered with an error status.</summary>
    HttpError,

    /// <summary>No answer: no network, refused connection, broken transfer.</summary>
    ConnectionError,

    TimedOut,

    /// <summary>Not sent: the address is not an absolute http or https one.</summary>
    Refused,
}
