/*
 * Covers the memo drawing panel: strokes outlive hiding, and repeated Show or Hide calls do no
 * harm. Hiding switches off the canvas and the drawable area but leaves the strokes in the pad.
 */
using System.Numerics;
using Escape.Engine.Hosting;

namespace Escape.Game.Tests;

public class MemoPanelTests
{
    [Fact]
    public void Strokes_drawn_with_the_mouse_stay_while_the_memo_is_hidden_and_shown_again()
    {
        using var rig = new MenuRig();
        rig.Tap(rig.MemoButton);
        rig.T.Step();
        Assert.True(rig.MemoCanvas.ActiveSelf && rig.DrawableArea.ActiveSelf);
        // Each press, drag and release makes one stroke, so two drags give two.
        rig.T.Host.Drag(new Vector2(200, 400), new Vector2(600, 700));
        rig.T.Host.Drag(new Vector2(300, 900), new Vector2(300, 1200));
        rig.T.Step();
        Assert.Equal(2, rig.Pad.Strokes.Count);

        rig.Manager.CloseAllPanels();
        Assert.False(rig.MemoCanvas.ActiveSelf || rig.DrawableArea.ActiveSelf);
        rig.Manager.OnMemoButtonTapped();
        Assert.Equal(2, rig.Pad.Strokes.Count);
        // More than two points means that the path was recorded, not just its two ends.
        Assert.True(rig.Pad.Strokes[0].Points.Count > 2);
    }

    [Fact]
    public void Showing_or_hiding_twice_logs_each_time_and_changes_nothing_else()
    {
        using var rig = new MenuRig();
        rig.Memo.Show();
        rig.Memo.Show();
        Assert.True(rig.Memo.IsShown);
        rig.Memo.Hide();
        rig.Memo.Hide();
        Assert.False(rig.Memo.IsShown);
        Assert.Equal(2, rig.T.Logs.Lines.Count(l => l.Message == "Memo panel displayed"));
        Assert.Equal(2, rig.T.Logs.Lines.Count(l => l.Message == "Memo panel hidden"));
        // The memo leaves the gate open, unlike the menu and the hint.
        Assert.False(rig.GateClosed);
    }
}
