using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;

namespace Escape.Game;

/// <summary>The placards' string table and its keys; a missing table or entry reads as the English text here.</summary>
public static class AdPlacardTexts
{
    public const string Table = "Adverts";

    public const string Badge = "Badge";
    public const string InterstitialTitle = "InterstitialTitle";
    public const string RewardedTitle = "RewardedTitle";
    public const string AppOpenTitle = "AppOpenTitle";
    public const string Body = "Body";
    /// <summary>"{0}" stands for the seconds left.</summary>
    public const string RewardCountdown = "RewardCountdown";
    public const string RewardGranted = "RewardGranted";
    public const string RewardWithheld = "RewardWithheld";
    public const string Close = "Close";
    public const string Banner = "Banner";

    private static readonly (string Key, string Text)[] Fallbacks =
    [
        (Badge, "Advert"),
        (InterstitialTitle, "An advert would be shown here"),
        (RewardedTitle, "A rewarded advert would be shown here"),
        (AppOpenTitle, "An advert would be shown here as you come back"),
        (Body, "On a phone, an advert plays at this point. This desktop version shows this card instead: nothing is downloaded and nothing is tracked."),
        (RewardCountdown, "Your reward in {0} s"),
        (RewardGranted, "Reward earned! Close this to collect it."),
        (RewardWithheld, "No reward this time."),
        (Close, "Close"),
        (Banner, "Advert space: on a phone, a banner advert shows in this strip."),
    ];

    /// <summary>Every key the placards read.</summary>
    public static IReadOnlyList<string> Keys => Fallbacks.Select(f => f.Key).ToArray();

    /// <summary>The entry of <paramref name="table"/>; the fixed English text, with a warning, when the table has no text for it.</summary>
    public static string Get(StringTable? table, string key)
    {
        if (table is not null && table.TryGet(key, out var text) && !string.IsNullOrEmpty(text))
            return text;
        if (table is not null)
            Log.Warning($"Text table {Table} ({table.Language}) has no text for \"{key}\"; the placard shows the English one.");
        return Fallbacks.FirstOrDefault(f => f.Key == key).Text ?? key;
    }
}
