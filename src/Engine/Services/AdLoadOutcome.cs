namespace Escape.Engine.Services;

/// <summary>How a simulated load ends.</summary>
public enum AdLoadOutcome
{
    Fill,
    NoFill,
    Error,
}
