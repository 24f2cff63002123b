/*
 * Checks the menus and hints of the shipped stage in two ways. The data tests read the scene's
 * components without running the game and compare them with the house's hint definitions, the text
 * tables and the pictures. The play tests load the stage headless, tap its controls and read the
 * resulting objects, stored values and static gate flags. In those, time moves only when the test
 * steps or advances it, so the waits between a tap and its checks are part of the test.
 */
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Ui;
using Escape.Tools.HouseGen.House;

namespace Escape.Game.Tests;

/// <summary>The shipped stage's hint list, hint records and pictures, the panels' tables, and the menus played headless.</summary>
public class MenuContentTests
{
    private static readonly string[] Languages = ["ja", "en"];

    /// <summary>
    /// Reads the scene file straight into components, with no host and no frame run, so callers see
    /// the values as shipped. The game's assembly is registered first because the scene's
    /// components are of its types. A read error fails here, before any caller can draw conclusions
    /// from a partial scene.
    /// </summary>
    private static List<Component> StageComponents()
    {
        TypeRegistry.Register(GameAssembly.Assembly);
        var (roots, errors) = SceneReader.Read(StageContent.Root, StageContent.Stage, new DataAssets(StageContent.Root));
        Assert.Empty(errors);
        return roots!.SelectMany(r => r.DescendantsAndSelf()).SelectMany(o => o.Components).ToList();
    }

    [Fact]
    public void The_hint_list_holds_every_puzzle_in_the_order_of_play_with_a_record_each_whose_texts_and_pictures_exist()
    {
        var components = StageComponents();
        var list = Assert.Single(components.OfType<PuzzleManager>());
        // Order counts, not just content. This and the count check below make it valid to use one
        // index for the states, the hint records and HouseHints.All in the loop.
        Assert.Equal(HouseHints.All.Select(h => h.State), list.puzzleStates);
        Assert.Equal(list.puzzleStates.Count, list.puzzleHints.Count);

        var judged = components.OfType<JudgeMatchAll>().Select(j => j.SaveKey).Concat(components.OfType<JudgeSequence>().Select(j => j.SaveKey)).ToHashSet();
        var taps = components.OfType<TapObjectInteract>().Select(t => t.unlockKey).ToHashSet();
        // Bare item ids, without the "use" that the stored key carries; the loop strips that
        // prefix before looking here.
        var uses = components.OfType<TapItemUse>().SelectMany(u => u.itemUseEvents).Where(e => e is not null).Select(e => e!.itemId).ToHashSet();
        var texts = Languages.ToDictionary(l => l, l => HouseContentTests.TableKeys(l, HintManager.HintTable));
        var problems = new List<string>();
        // Covers the direction the loop cannot: a puzzle in the stage that is missing from the
        // list. The loop starts from the list and looks for each state's source in the stage.
        Assert.DoesNotContain(judged, k => !list.puzzleStates.Contains(k));
        for (var i = 0; i < list.puzzleStates.Count; i++)
        {
            var state = list.puzzleStates[i];
            var hint = list.puzzleHints[i];
            // Items that together complete a step. For such a state all of them must be usable in
            // the stage; the count is tested first because All is true for an empty list.
            var activation = HouseHints.All[i].ActivationItems;
            // Each state is a key the stage writes when the step is done.
            var written = judged.Contains(state) || taps.Contains(state)
                || state.StartsWith("use", StringComparison.Ordinal) && uses.Contains(state[3..])
                || activation.Count > 0 && activation.All(uses.Contains);
            if (!written)
                problems.Add($"{state}: nothing in the stage writes this key");
            // Without a record there are no keys or pictures to read, so the remaining checks are
            // skipped for this state and the loop goes on to the next.
            if (hint is null)
            {
                problems.Add($"{state}: no hint record");
                continue;
            }
            // The keys are built from the state: openStudyDeskUpper needs openStudyDeskUpper_Hint1
            // and openStudyDeskUpper_Hint2. A record pasted from another puzzle is caught here
            // even though its texts exist.
            if (hint.hintKey1 != state + "_Hint1" || hint.hintKey2 != state + "_Hint2")
                problems.Add($"{state}: its record names {hint.hintKey1} and {hint.hintKey2}");
            foreach (var key in new[] { hint.hintKey1, hint.hintKey2 })
                foreach (var lang in Languages.Where(l => !texts[l].Contains(key)))
                    problems.Add($"{state}: no text \"{key}\" in {lang}/{HintManager.HintTable}");
            foreach (var picture in new[] { hint.hintImage1, hint.hintImage2 })
                if (string.IsNullOrEmpty(picture) || !HouseContentTests.ArtExists(picture))
                    problems.Add($"{state}: no picture \"{picture}\"");
        }
        // Problems are gathered over the whole list and joined, so one run reports all of them
        // instead of stopping at the first.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_label_of_the_menu_and_the_hint_panel_is_in_the_table_of_each_language(string language)
    {
        var components = StageComponents();
        // The table names are pinned first, since the keys below are looked up in tables opened by
        // these same literal names.
        Assert.Equal("HintPanel", Assert.Single(components.OfType<HintPanel>()).localizedStringTable);
        Assert.Equal("Menu", Assert.Single(components.OfType<MenuPanel>()).localizedStringTable);
        var hints = HouseContentTests.TableKeys(language, "HintPanel");
        var menu = HouseContentTests.TableKeys(language, "Menu");
        Assert.DoesNotContain(new[] { "AdConfirmationForHint", "AdConfirmation2ForHint", "ViewHint", "ViewAnswer" }, k => !hints.Contains(k));
        Assert.DoesNotContain(new[] { "Confirmation", "Send", "Error", "Success" }, k => !menu.Contains(k));
    }

    [Fact]
    public void In_the_shipped_stage_the_top_bar_opens_each_panel_the_close_control_shuts_them_and_the_memo_covers_the_room()
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        var menus = "Canvas/Menus";
        var close = stage.Find(menus + "/Menu/MenuBackdrop/CloseButton");

        stage.Tap("Canvas/TopBar/MenuButton");
        stage.T.Advance(0.2);
        Assert.True(stage.Find(menus + "/Menu/MenuInside").ActiveInHierarchy);
        Assert.True(ControlTapObject.onGoingEvent && ControlTapObject.isOpenUI);
        Assert.False(string.IsNullOrEmpty(stage.Find(menus + "/Menu/MenuInside/Confirmation").GetComponent<Text>()!.Value));
        stage.Tap(close);
        Assert.False(ControlTapObject.onGoingEvent || ControlTapObject.isOpenUI);

        // The memo sets no gate flag, yet a tap on the room lands on the memo, not on the room.
        stage.Tap("Canvas/TopBar/MemoButton");
        stage.T.Step();
        Assert.True(stage.Find(menus + "/Memo/MemoCanvas").ActiveInHierarchy);
        Assert.False(ControlTapObject.onGoingEvent);
        var right = stage.Find("Canvas/CameraManager/RightCursor");
        // Tapped by position rather than by object, so whatever lies on top at that point receives
        // it. The unchanged viewpoint and the single stroke on the pad show that the memo took the
        // tap.
        stage.Host.TapAt(HeadlessInput.CanvasCentre(right));
        stage.T.Step();
        Assert.Equal("1_1_1", stage.Viewpoint);
        var pad = stage.Find(menus + "/Memo/MemoCanvas/DrawableArea").GetComponent<DrawingSurface>()!;
        Assert.Single(pad.Strokes);
        stage.Host.Drag(new System.Numerics.Vector2(300, 500), new System.Numerics.Vector2(700, 800));
        // One stroke from the earlier tap and one from the drag.
        Assert.Equal(2, pad.Strokes.Count);
        stage.Tap(menus + "/Memo/MemoCanvas/Tools/Close");
        stage.T.Step();
        // The same point as before, now with the memo closed. The view moving proves that the
        // cursor works and that the memo alone had held the tap back.
        stage.Host.TapAt(HeadlessInput.CanvasCentre(right));
        Assert.NotEqual("1_1_1", stage.Viewpoint);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void On_a_new_game_the_hint_panel_offers_the_first_puzzle_and_the_rewarded_advert_unlocks_its_hint()
    {
        using var stage = new StageContent();
        // The advert closes itself, so the test only has to let enough time pass after the tap on
        // the hint button.
        var presenter = new HeadlessAdPresenter { CloseAutomatically = true };
        ((SimulatedAdNetwork)stage.Host.Services.Ads).Presenter = presenter;
        stage.LoadAndSettle();
        stage.T.Advance(1);

        stage.Tap("Canvas/TopBar/HintButton");
        stage.T.Advance(0.2);
        var before = "Canvas/Menus/Hints/HintPanel/HintBefore";
        Assert.False(stage.Find(before + "/Hint2Button").GetComponent<Button>()!.Interactable);
        stage.Tap(before + "/Hint1Button");
        stage.T.Advance(7);

        var display = stage.Find("Canvas/Menus/Hints/HintPanel/HintDisplay");
        Assert.True(display.ActiveInHierarchy);
        Assert.Equal("hints/openStudyDeskUpper_1", display.Find("HintImage")!.GetComponent<Image>()!.Sprite);
        Assert.False(string.IsNullOrEmpty(display.Find("HintText")!.GetComponent<Text>()!.Value));
        // Read from the flushed values, so the viewed mark must have been saved and not merely set
        // in memory.
        Assert.Equal(1, stage.T.Store.Flushed["openStudyDeskUpper_Hint1Viewed"]);
        Assert.True(ControlTapObject.onGoingEvent);
    }

    /// <summary>
    /// Both orders are tried, and the picture expected is that of the button tapped second. A
    /// display still holding the first hint would therefore fail.
    /// </summary>
    [Theory]
    [InlineData("Hint1Button", "Hint2Button", "hints/openStudyDeskUpper_2")]
    [InlineData("Hint2Button", "Hint1Button", "hints/openStudyDeskUpper_1")]
    public void The_hint_view_s_back_control_returns_to_the_choice_where_the_other_hint_opens(string first, string then, string picture)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        // Both hints are marked viewed beforehand, so each button opens its hint with no advert in
        // between.
        store.SetInt("openStudyDeskUpper_Hint1Viewed", 1);
        store.SetInt("openStudyDeskUpper_Hint2Viewed", 1);
        using var stage = new StageContent(store);
        stage.LoadAndSettle();
        var panel = "Canvas/Menus/Hints/HintPanel";

        stage.Tap("Canvas/TopBar/HintButton");
        stage.T.Advance(0.2);
        stage.Tap(panel + "/HintBefore/" + first);
        stage.T.Step();
        stage.Tap(panel + "/HintDisplay/BackButton");
        stage.T.Step();

        Assert.True(stage.Find(panel).ActiveInHierarchy);
        Assert.False(stage.Find(panel + "/HintDisplay").ActiveSelf);
        Assert.True(stage.Find(panel + "/HintBefore").ActiveInHierarchy, "the choice is back in view");
        stage.Tap(panel + "/HintBefore/" + then);
        stage.T.Step();
        Assert.True(stage.Find(panel + "/HintDisplay").ActiveInHierarchy);
        Assert.Equal(picture, stage.Find(panel + "/HintDisplay/HintImage").GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_shipped_form_takes_a_web_form_s_length_and_with_no_address_set_says_error_and_sends_nothing()
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        stage.Tap("Canvas/TopBar/MenuButton");
        stage.T.Advance(0.2);
        stage.Tap("Canvas/Menus/Menu/MenuInside/FeedbackButton");
        var field = stage.Find("Canvas/Menus/Menu/ReportPart/Report/ReportInput").GetComponent<InputField>()!;
        Assert.Equal(FeedbackSettings.MaxTextLength, field.CharacterLimit);
        // Text is entered so that an empty field cannot be the reason nothing is sent.
        field.Text = "hello";
        stage.Tap("Canvas/Menus/Menu/ReportPart/Report/SendButton");
        stage.T.Step(2);

        Assert.Empty(((FakeFormPoster)stage.Host.Services.Http).Requests);
        Assert.True(stage.Find("Canvas/Menus/Menu/ReportPart/AfterMessage").ActiveInHierarchy);
        Assert.False(string.IsNullOrEmpty(stage.Find("Canvas/Menus/Menu/ReportPart/AfterMessage/Result").GetComponent<Text>()!.Value));
        Assert.StartsWith("https://", Assert.Single(StageComponents().OfType<MenuPanel>()).lineUrl, StringComparison.Ordinal);
    }
}
