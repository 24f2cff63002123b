namespace Escape.Engine.Services;

/// <summary>The device's local date and time (the player may change it).</summary>
public interface ILocalDateTime
{
    DateTime Now { get; }
}
