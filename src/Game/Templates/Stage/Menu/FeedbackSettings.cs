using Escape.Engine.Diagnostics;
using Escape.Engine.Services;
using Escape.Engine.Settings;

namespace Escape.Game;

/// <summary>
/// Where the feedback form posts to: <c>feedback.endpoint</c> in the settings file, an https address. Empty by
/// default, and then the form sends nothing.
/// </summary>
public static class FeedbackSettings
{
    public const string EndpointKey = "feedback.endpoint";

    /// <summary>The most characters one feedback text may carry, about what a web form takes.</summary>
    public const int MaxTextLength = 2000;

    /// <summary>The accepted endpoint, or null when none is set or the one set was refused.</summary>
    public static Uri? Endpoint { get; private set; }

    /// <summary>Takes the endpoint from <paramref name="settings"/>; anything but an absolute https address is refused with a warning.</summary>
    public static void Apply(SettingsFile settings)
    {
        Endpoint = null;
        var text = settings.GetString(EndpointKey, "");
        if (text.Length == 0)
            return;
        if (!TryParse(text, out var uri))
        {
            Log.Warning($"Setting \"{EndpointKey}\" in {settings.Where} is not an https address; feedback will not be sent.");
            return;
        }
        Endpoint = uri;
        Log.Info($"Feedback is posted to {uri.Host} ({settings.Where}).");
    }

    /// <summary>True for an absolute https address with a host.</summary>
    public static bool TryParse(string? text, out Uri uri)
    {
        uri = null!;
        if (!WebUrl.TryParse(text, out var parsed) || parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        uri = parsed;
        return true;
    }

    internal static void ResetForTests() => Endpoint = null;
}
