/*
 * Pairs each screen picture's name with its finished SVG text. The constants are the keys, and All
 * calls ScreenControls for the controls and StoryPictures for the full-screen scenes, each of
 * which draws on a canvas of its own and returns the document as a string. A new picture needs
 * both a constant and an entry in All.
 */
namespace Escape.Tools.HouseGen.Art.Story;

/// <summary>Every picture of the title, the opening and the ending, by art name (under content/art).</summary>
public static class ScreenArt
{
    /// <summary>
    /// Prefix of each key, joined at compile time: Button becomes "screens/button", with no file
    /// extension.
    /// </summary>
    public const string Folder = "screens";

    public const string Button = Folder + "/button";
    /// <summary>
    /// Same drawing as Button at 340 x 130 instead of 640 x 150; the corner radius follows the
    /// height, 41.6 against 48.
    /// </summary>
    public const string SmallButton = Folder + "/button_small";
    public const string Plaque = Folder + "/plaque";
    public const string Card = Folder + "/card";
    public const string MusicOn = Folder + "/music_on";
    public const string MusicOff = Folder + "/music_off";
    public const string EffectsOn = Folder + "/effects_on";
    public const string EffectsOff = Folder + "/effects_off";
    public const string ChatLink = Folder + "/link_chat";
    public const string SocialLink = Folder + "/link_social";
    public const string BarFrame = Folder + "/loading_bar";
    public const string LoadingKey = Folder + "/loading_key";
    public const string Title = Folder + "/title";
    public const string OpeningMorning = Folder + "/opening_1";
    public const string OpeningLockedDoor = Folder + "/opening_2";
    public const string EndingDoorOpen = Folder + "/ending_1";
    public const string EndingTogether = Folder + "/ending_2";
    public const string EndingNight = Folder + "/ending_end";

    /// <summary>
    /// Each call redraws the whole set into a new dictionary, so keep the result rather than
    /// calling it per picture. Ordinal sorting makes the order independent of culture and of the
    /// entries below. Names must stay distinct: the indexer would silently replace an earlier
    /// picture.
    /// </summary>
    public static IReadOnlyDictionary<string, string> All() => new SortedDictionary<string, string>(StringComparer.Ordinal)
    {
        [Button] = ScreenControls.Button(ScreenControls.WideW, ScreenControls.WideH),
        [SmallButton] = ScreenControls.Button(ScreenControls.SmallW, ScreenControls.SmallH),
        [Plaque] = ScreenControls.Plaque(),
        [Card] = ScreenControls.Card(),
        [MusicOn] = ScreenControls.Music(true),
        [MusicOff] = ScreenControls.Music(false),
        [EffectsOn] = ScreenControls.Effects(true),
        [EffectsOff] = ScreenControls.Effects(false),
        [ChatLink] = ScreenControls.ChatLink(),
        [SocialLink] = ScreenControls.SocialLink(),
        [BarFrame] = ScreenControls.BarFrame(),
        [LoadingKey] = ScreenControls.LoadingKey(),
        [Title] = StoryPictures.Title(),
        [OpeningMorning] = StoryPictures.OpeningMorning(),
        [OpeningLockedDoor] = StoryPictures.OpeningLockedDoor(),
        [EndingDoorOpen] = StoryPictures.EndingDoorOpen(),
        [EndingTogether] = StoryPictures.EndingTogether(),
        [EndingNight] = StoryPictures.EndingNight(),
    };
}
