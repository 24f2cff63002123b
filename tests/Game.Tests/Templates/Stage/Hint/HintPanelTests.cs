/*
 * Checks the hint panel itself: the slide of the choice view, which view is active after opening
 * and closing, and where the labels get their texts. The slide tests drive HintPanel directly and
 * advance time in small steps, while the view test goes through Manager and Hints. The label tests
 * change the string table or its name when building the rig, since the texts are loaded from
 * there.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;

namespace Escape.Game.Tests;

public class HintPanelTests
{
    [Fact]
    public void The_choice_view_slides_down_into_place_at_every_opening_and_a_closing_puts_it_back_up()
    {
        using var rig = new MenuRig();
        // Before any opening the view already sits raised, so its resting place is the starting
        // position less the offset.
        var place = rig.Before.Transform.LocalPosition - PanelSlide.RaisedOffset;
        // The second round starts with the same check as the first, so it fails if Hide leaves the
        // view down or moves it by a further offset.
        for (var opening = 0; opening < 2; opening++)
        {
            Assert.Equal(place + PanelSlide.RaisedOffset, rig.Before.Transform.LocalPosition);
            rig.HintPanel.Show();
            Assert.True(rig.HintRoot.ActiveSelf);
            rig.T.Advance(0.075);
            var half = rig.Before.Transform.LocalPosition;
            // The window lies wholly below place.Y, so the view comes in from smaller Y values. At
            // 0.075 s it must be on its way, and by 0.175 s it must stand exactly in place.
            Assert.InRange(half.Y, place.Y - 149, place.Y - 1);
            rig.T.Advance(0.1);
            Assert.Equal(place, rig.Before.Transform.LocalPosition);
            rig.HintPanel.Hide();
            Assert.False(rig.HintRoot.ActiveSelf);
        }
        Assert.Equal(2, rig.T.Logs.Lines.Count(l => l.Message == "Hint panel displayed"));
        Assert.Equal(2, rig.T.Logs.Lines.Count(l => l.Message == "Hint panel hidden"));
    }

    [Fact]
    public void A_closing_in_the_middle_of_the_slide_leaves_the_view_up_not_where_the_slide_would_end()
    {
        using var rig = new MenuRig();
        var raised = rig.Before.Transform.LocalPosition;
        rig.HintPanel.Show();
        rig.T.Advance(0.05);
        rig.HintPanel.Hide();
        // By now 0.25 s have passed since Show, longer than a whole slide takes, so a slide still
        // running after Hide would have carried the view to its resting place.
        rig.T.Advance(0.2);
        Assert.Equal(raised, rig.Before.Transform.LocalPosition);
    }

    [Fact]
    public void Reopening_shows_the_choice_view_not_the_last_hint_and_the_close_button_hides_the_hint_only()
    {
        using var rig = new MenuRig();
        rig.T.Store.SetInt("openBox_Hint1Viewed", 1);
        rig.Manager.OnHintButtonTapped();
        rig.Hints.OnHint1ButtonPressed();
        Assert.True(rig.Display.ActiveSelf && !rig.Before.ActiveSelf);

        rig.Hints.OnCloseButtonPressed();
        // The close button does not bring the choice view back; both views are off while the
        // panel's root stays on, and only the next opening shows the choices again.
        Assert.False(rig.Display.ActiveSelf || rig.Before.ActiveSelf);
        Assert.True(rig.HintRoot.ActiveSelf);

        rig.Manager.CloseAllPanels();
        rig.Manager.OnHintButtonTapped();
        Assert.True(rig.Before.ActiveSelf);
        Assert.False(rig.Display.ActiveSelf);
    }

    [Fact]
    public void The_labels_come_from_the_panel_table_and_a_missing_entry_is_a_warning_and_an_empty_label()
    {
        // The table leaves out the second of the four labels, so the check also shows that the
        // entries after the gap still reach their own labels.
        using var rig = new MenuRig(hintPanelTable: """{ "AdConfirmationForHint": "広告を見てヒントを見る？", "ViewHint": "ヒント", "ViewAnswer": "答え" }""");
        Assert.Equal(["広告を見てヒントを見る？", "", "ヒント", "答え"], rig.HintLabels.Select(l => l.Value));
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "Key 'AdConfirmation2ForHint' not found in the String Table."));
    }

    [Fact]
    public void A_table_that_does_not_load_is_an_error_and_the_labels_keep_the_scene_texts()
    {
        // The name is changed in setUp because the rig loads the table as it starts. Unlike a
        // missing entry, which empties its label, a missing table leaves every label untouched.
        using var rig = new MenuRig(setUp: r => r.HintPanel.localizedStringTable = "NoSuchTable");
        Assert.All(rig.HintLabels, l => Assert.Equal("scene", l.Value));
        Assert.True(rig.T.Logs.Contains(LogLevel.Error, "String Tableのロードに失敗しました。"));
    }
}
