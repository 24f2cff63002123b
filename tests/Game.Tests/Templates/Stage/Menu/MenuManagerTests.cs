/*
 * Runs the menu, hint and memo buttons in many orders and checks which panels show, whether the
 * input gate is closed and how many opening sounds played. Run turns a comma-separated script into
 * taps and calls with one frame after each. The gate is shared with cut-scenes through
 * ControlTapObject, so a panel must not open during one, and closing panels must not release it.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Game.Tests;

public class MenuManagerTests
{
    // "cut" starts a cut-scene (closes the gate as one does), "end" ends it.
    private static void Run(MenuRig rig, string steps)
    {
        foreach (var step in steps.Split(','))
        {
            switch (step)
            {
                case "menu": rig.Tap(rig.MenuButton); break;
                case "hint": rig.Tap(rig.HintButton); break;
                case "memo": rig.Tap(rig.MemoButton); break;
                // Called directly rather than tapped, so closing can be tested even during a
                // cut-scene.
                case "close": rig.Manager.CloseAllPanels(); break;
                case "cut": ControlTapObject.StartEvent(); break;
                case "end": ControlTapObject.StopEvent(); break;
                // A misspelt step throws instead of passing as a step that did nothing.
                default: throw new ArgumentException(step);
            }
            rig.T.Step();
        }
    }

    /// <summary>
    /// Menu and hint close the gate, so "menu,hint" keeps the menu alone with one sound. The memo
    /// leaves it open, so "memo,menu" shows both with two sounds. In "memo,cut,close" the memo
    /// closes but the gate stays shut for the cut-scene; after "end" the menu can open and makes
    /// the second sound.
    /// </summary>
    [Theory]
    // steps, panels shown after, gate closed after, isOpenUI after, opening sounds
    [InlineData("menu", "menu", true, true, 1)]
    [InlineData("hint", "hint", true, true, 1)]
    [InlineData("memo", "memo", false, false, 1)]
    [InlineData("menu,hint", "menu", true, true, 1)]
    [InlineData("menu,memo", "menu", true, true, 1)]
    [InlineData("memo,menu", "menu,memo", true, true, 2)]
    [InlineData("memo,hint", "hint,memo", true, true, 2)]
    [InlineData("memo,hint,close", "", false, false, 2)]
    [InlineData("menu,close,hint", "hint", true, true, 2)]
    [InlineData("memo,close", "", false, false, 1)]
    [InlineData("cut,menu", "", true, false, 0)]
    [InlineData("cut,hint", "", true, false, 0)]
    [InlineData("cut,memo", "", true, false, 0)]
    [InlineData("memo,cut,close", "", true, false, 1)]
    [InlineData("memo,cut,close,end,menu", "menu", true, true, 2)]
    [InlineData("close", "", false, false, 0)]
    [InlineData("cut,close", "", true, false, 0)]
    public void The_panels_and_the_gate_follow_every_order_of_opening_and_closing(string steps, string shown, bool gateClosed, bool uiOpen, int sounds)
    {
        using var rig = new MenuRig();
        Run(rig, steps);
        Assert.Equal(shown, rig.Shown);
        Assert.Equal(gateClosed, rig.GateClosed);
        Assert.Equal(uiOpen, ControlTapObject.isOpenUI);
        Assert.Equal(sounds, rig.MenuSounds);
    }

    [Fact]
    public void The_close_control_closes_all_three_and_gives_input_back()
    {
        using var rig = new MenuRig();
        Run(rig, "memo,menu");
        // A real tap, so the close control has to stay tappable while the gate is closed for
        // everything behind the menu.
        rig.Tap(rig.Close);
        rig.T.Step();
        Assert.Equal("", rig.Shown);
        Assert.False(rig.GateClosed || ControlTapObject.isOpenUI);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("hint")]
    public void A_button_whose_panel_is_missing_leaves_the_gate_open(string which)
    {
        using var rig = new MenuRig(setUp: r =>
        {
            if (which == "menu")
                r.Manager.menuPanel = null;
            else
                r.Manager.hintPanel = null;
        });
        Run(rig, which);
        // The missing panel has to be noticed before the gate closes, or input would be blocked
        // with no panel on screen to close.
        Assert.False(rig.GateClosed || ControlTapObject.isOpenUI);
        Assert.Equal(0, rig.MenuSounds);
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains($"has no {which} panel", StringComparison.Ordinal)));
        // The other buttons still work.
        Run(rig, "memo");
        Assert.Equal("memo", rig.Shown);
    }
}
