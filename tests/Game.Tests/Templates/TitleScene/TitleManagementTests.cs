/*
 * Plays the title scene in a ScreenRig and checks what a player would see, hear and open. A test
 * first prepares what the scene will read, either a preference store or text tables, then loads
 * the scene, lets time pass or taps buttons, and finally reads back active objects, labels, audio
 * voices, logs, stored values or the browser's record. The preferences go into the store before
 * the rig is built, while the link addresses are set on the loaded component. Theory data supplies
 * the stored values, tables and addresses.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>The shipped title screen: the stored switches, the faces of the sound buttons, the texts and the links.</summary>
public class TitleManagementTests
{
    private const string Title = "TitleScene";
    private const string MusicOn = "Canvas/MusicButton/On";
    private const string MusicOff = "Canvas/MusicButton/Off";
    private const string EffectsOn = "Canvas/EffectsButton/On";
    private const string EffectsOff = "Canvas/EffectsButton/Off";

    /// <summary>
    /// Just a stored 1 counts as on among the stored values, and an absent key counts as on too.
    /// The row 2, 2 shows that an unknown number reads as off and is then written back as 0.
    /// </summary>
    public static TheoryData<int?, int?, bool, bool> StoredSwitches => new()
    {
        // stored "BGMEnabled", stored "SEEnabled" (null: absent), music on, effects on
        { null, null, true, true },
        { 0, 1, false, true },
        { 1, 0, true, false },
        { 2, 2, false, false },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void The_stored_switches_decide_the_music_the_faces_and_are_stored_back(int? music, int? effects, bool musicOn, bool effectsOn)
    {
        var store = new MemoryPreferenceStore();
        // A null leaves the key out of the store altogether, so the scene's default is tested and
        // not a stored 0.
        if (music is { } m)
            store.SetInt("BGMEnabled", m);
        if (effects is { } e)
            store.SetInt("SEEnabled", e);
        using var rig = new ScreenRig(store);
        rig.Load(Title);
        rig.T.Advance(0.2);

        Assert.Equal(musicOn ? ["BGM1"] : Array.Empty<string>(), SoundRig.Loops(rig.T));
        // The on and off faces are separate objects, so both are checked: showing both at once, or
        // neither, must fail.
        Assert.Equal(musicOn, rig.Find(MusicOn).ActiveSelf);
        Assert.Equal(!musicOn, rig.Find(MusicOff).ActiveSelf);
        Assert.Equal(effectsOn, rig.Find(EffectsOn).ActiveSelf);
        Assert.Equal(!effectsOn, rig.Find(EffectsOff).ActiveSelf);
        Assert.Equal(effectsOn, SoundManager.Instance!.IsSEEnabled);
        // Both keys exist after the first frame, with the game's encoding.
        Assert.Equal(musicOn ? 1 : 0, store.GetInt("BGMEnabled", -1));
        // The fallback of -1 is neither on nor off, so a key that was never written cannot pass
        // for a stored 0.
        Assert.Equal(effectsOn ? 1 : 0, store.GetInt("SEEnabled", -1));
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_sound_buttons_flip_their_switch_and_face_and_music_restarts_from_its_beginning()
    {
        var store = new MemoryPreferenceStore();
        // Music starts off and the effects key is left absent, so the first music tap below
        // switches on and the effects tap switches off.
        store.SetInt("BGMEnabled", 0);
        using var rig = new ScreenRig(store);
        rig.Load(Title);
        Assert.Empty(SoundRig.Loops(rig.T));

        rig.Tap("Canvas/MusicButton");
        Assert.Equal(["BGM1"], SoundRig.Loops(rig.T));
        Assert.True(rig.Find(MusicOn).ActiveSelf);
        Assert.False(rig.Find(MusicOff).ActiveSelf);
        Assert.Equal(1, store.GetInt("BGMEnabled"));

        // Time passes before the music goes off and on again, so a voice that merely resumed would
        // still carry its early start and fail the StartedAt check.
        rig.T.Advance(2);
        rig.Tap("Canvas/MusicButton");
        rig.Tap("Canvas/MusicButton");
        // Single also fails if the old voice is still playing beside the new one.
        var restarted = rig.T.Audio.Voices.Single(v => v.ClipName == "BGM1" && v.IsPlaying);
        Assert.True(restarted.StartedAt > 2, "the music starts again from its beginning");
        // The load starts nothing, the first tap starts the music once and the third tap starts it
        // again, which makes two.
        Assert.Equal(2, SoundRig.Started(rig.T, "BGM1"));

        rig.Tap("Canvas/EffectsButton");
        Assert.False(SoundManager.Instance!.IsSEEnabled);
        Assert.True(rig.Find(EffectsOff).ActiveSelf);
        Assert.False(rig.Find(EffectsOn).ActiveSelf);
        Assert.Equal(0, store.GetInt("SEEnabled", -1));
    }

    /// <summary>
    /// An entry that is absent or null shows "[Missing]", but an empty string is a real text and
    /// stays empty. With no table at all the labels are empty instead of "[Missing]".
    /// </summary>
    public static TheoryData<string?, string, string, string> Tables => new()
    {
        // the table's JSON (null: no table), then the title, question and yes-button texts shown
        { """{ "title": "T", "confirmationText": "Q", "confirmationButtonYes": "Y", "confirmationButtonNo": "N" }""", "T", "Q", "Y" },
        { """{ "confirmationText": "Q", "confirmationButtonYes": "Y", "confirmationButtonNo": "N" }""", "[Missing]", "Q", "Y" },
        { """{ "title": null, "confirmationText": "", "confirmationButtonYes": "Y" }""", "[Missing]", "", "Y" },
        { null, "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_title_texts_come_from_the_table_with_a_fallback_per_missing_entry(string? json, string title, string question, string yes)
    {
        using var rig = new ScreenRig(tables: new Dictionary<string, string?> { [Title] = json });
        rig.Load(Title);
        rig.T.Step(3);

        Assert.Equal(title, rig.Label("Canvas/Plaque/TitleText"));
        Assert.Equal(question, rig.Label("Canvas/Confirmation/Card/Question"));
        Assert.Equal(yes, rig.Label("Canvas/Confirmation/Card/YesButton/Label"));
        var missingLine = "❌ ローカライズテーブル 'TitleScene' が見つかりません";
        // The error belongs to a missing table alone: a table that merely lacks an entry must not
        // log it.
        Assert.Equal(json is null, rig.T.Logs.Contains(LogLevel.Error, missingLine));
    }

    [Fact]
    public void The_shipped_table_names_the_game_and_labels_every_button()
    {
        using var rig = new ScreenRig();
        rig.Load(Title);
        rig.T.Step(3);
        // Expected texts are read from the same table the scene uses, so rewording the table does
        // not break the test.
        Assert.Equal(rig.Entry(Title, "title"), rig.Label("Canvas/Plaque/TitleText"));
        Assert.Equal(rig.Entry(Title, "newGame"), rig.Label("Canvas/NewGameButton/Label"));
        Assert.Equal(rig.Entry(Title, "continue"), rig.Label("Canvas/ContinueButton/Label"));
        Assert.Equal(rig.Entry(Title, "confirmationButtonNo"), rig.Label("Canvas/Confirmation/Card/NoButton/Label"));
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("Title", StringComparison.Ordinal));
    }

    /// <summary>
    /// An address needs an http or https scheme: "example.com/maker" has none and is refused like
    /// the script and file addresses.
    /// </summary>
    public static TheoryData<string, bool> Addresses => new()
    {
        { "https://example.com/maker", true },
        { "http://example.com/maker?x=1", true },
        { "javascript:alert(1)", false },
        { "file:///etc/passwd", false },
        { "example.com/maker", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_link_buttons_open_only_absolute_web_addresses(string address, bool opened)
    {
        using var rig = new ScreenRig();
        rig.Load(Title);
        var title = rig.Get<TitleManagement>();
        title.lineUrl = address;
        // The suffix makes the two addresses differ, so buttons wired to each other's link would
        // fail the ordered comparison below.
        title.xUrl = address + (opened ? "/x" : "");

        rig.Tap("Canvas/ChatButton");
        rig.Tap("Canvas/SocialButton");

        Assert.Equal(opened ? [new Uri(address).AbsoluteUri, new Uri(address + "/x").AbsoluteUri] : Array.Empty<string>(), rig.Browser.Opened);
        // Each of the two taps must leave a refusal behind, so a button that silently does nothing
        // fails as well.
        Assert.Equal(opened ? 0 : 2, rig.Browser.Refused.Count);
    }
}
