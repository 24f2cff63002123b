using Escape.Engine.Diagnostics;

namespace Escape.Engine.Services;

/// <summary>Remembers what it was asked to open instead of opening it; refuses what the real opener refuses.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();
    private readonly List<string?> _refused = new();

    /// <summary>The accepted addresses, normalised, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public IReadOnlyList<string?> Refused => _refused;

    public bool Open(string url)
    {
        if (!WebUrl.TryParse(url, out var uri))
        {
            _refused.Add(url);
            Log.Warning($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        _opened.Add(uri.AbsoluteUri);
        return true;
    }
}
