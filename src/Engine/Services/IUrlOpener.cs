namespace Escape.Engine.Services;

/// <summary>Opens a web page in the player's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http or https address; anything else is refused with a log line. True when it was handed on.</summary>
    bool Open(string url);
}
