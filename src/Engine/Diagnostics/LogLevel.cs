namespace Escape.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
