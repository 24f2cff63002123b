namespace Escape.Engine.Diagnostics;

/// <summary>How much a log line matters, lowest first.</summary>
public enum LogLevel
{
    /// <summary>Developer detail: what was found and loaded, step by step.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
