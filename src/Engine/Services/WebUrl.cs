using System.Diagnostics.CodeAnalysis;

namespace Escape.Engine.Services;

/// <summary>The one rule for addresses the game hands to the outside world: absolute http or https with a host.</summary>
public static class WebUrl
{
    public static bool IsAllowed([NotNullWhen(true)] Uri? uri) =>
        uri is { IsAbsoluteUri: true }
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed) || !IsAllowed(parsed))
            return false;
        uri = parsed;
        return true;
    }
}
