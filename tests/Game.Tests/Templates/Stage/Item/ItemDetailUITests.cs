/*
 * Checks the view that shows an item large, with its name, tappable close-ups and a way to combine
 * it with the selected item. Start sets up an inventory and a view that has run a frame; a test
 * then calls Show and works through ZoomTo, BackToBase, TryJoinWithCurrentItem or Hide. Show
 * raises the static gate flag ControlTapObject.onGoingEvent, which keeps the room from being
 * tapped, and Hide lowers it unless a cut-scene's event panel is up. Hot spots are created anew at
 * each Show and destroyed at Hide.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class ItemDetailUITests
{
    /// <summary>A box with two close-ups (one saving a flag), a key and a lid; the view has run its first frame.</summary>
    private static (Item Inventory, ItemDetailUI View) Start(GameTestHost t, bool templateHasButton = true, string hotspotPrefab = HotspotTemplatePath)
    {
        var box = Def("Box");
        // The close-up with the flag comes second, so its hot spot is index 1 and the plain one
        // index 0 in every test below.
        box.zoomTargets = [Zoom("Front"), Zoom("Bottom", flag: "SawBoxBottom")];
        box.zoomHotspotPrefab = hotspotPrefab;
        var inventory = StartInventory(t, box, Def("Key"), Def("Lid"));
        var view = DetailView(t, templateHasButton);
        t.Step();
        return (inventory, view);
    }

    [Fact]
    public void Showing_an_item_raises_the_gate_and_brings_its_picture_up_into_place()
    {
        using var content = new TempContent();
        // Written before the host is created on this content folder, so that the table is there
        // when the names are loaded.
        content.WriteTable(Item.ItemNameTable, """{ "Box": "箱" }""");
        using var t = new GameTestHost(contentRoot: content.Root);
        var (_, view) = Start(t);
        // The name is checked straight after Show with no frame between, so the table has to be
        // loaded by then; these frames give it the time.
        t.Step(10);

        view.Show("Box");
        var picture = view.baseImage!;
        Assert.True(ControlTapObject.onGoingEvent);
        Assert.Equal("箱", view.nameLabel!.Value);
        Assert.True(view.nameLabel.SceneObject.ActiveSelf);
        Assert.True(view.panelRoot!.ActiveSelf && view.baseView!.ActiveSelf && view.backgroundPanel!.ActiveSelf && view.closeButton!.ActiveSelf);
        Assert.False(view.zoomView!.ActiveSelf || view.backButton!.ActiveSelf);
        Assert.All(view.upperUIs, ui => Assert.False(ui!.ActiveSelf));
        Assert.Equal("items/Box_large", picture.Sprite);
        // Show only sets the start of the move: the picture is invisible and 350 units off its
        // place until time advances. After 0.1 s it is under way, and after 0.3 s it stands at
        // full alpha and zero offset.
        Assert.Equal(0f, picture.Alpha);
        Assert.Equal(new Vector2(0, 350), picture.Transform.LocalPosition);

        t.Advance(0.1);
        Assert.InRange(picture.Alpha, 0.05f, 0.95f);
        Assert.InRange(picture.Transform.LocalPosition.Y, 1f, 349f);

        t.Advance(0.2);
        Assert.Equal(1f, picture.Alpha);
        Assert.Equal(Vector2.Zero, picture.Transform.LocalPosition);
    }

    [Fact]
    public void Every_close_up_has_its_own_tappable_hot_spot_and_back_returns_to_the_picture()
    {
        using var t = new GameTestHost();
        var (_, view) = Start(t);
        view.Show("Box");
        t.Step();

        Assert.Equal(2, view.hotspotInstances.Count);
        var front = view.hotspotInstances[0];
        var bottom = view.hotspotInstances[1];
        // The spots must not lie on top of each other, or a tap at one centre could open the
        // other's close-up.
        Assert.NotEqual(HeadlessInput.CanvasCentre(front), HeadlessInput.CanvasCentre(bottom));
        Assert.True(t.Logs.Contains("🟡 Button見つかった: " + front.Name + ", zoomKey: Front"));

        t.Host.TapOn(bottom);
        Assert.True(t.Logs.Contains("🟢 Button押された！ZoomTo(Bottom)"));
        Assert.Equal("zoom/Bottom", view.zoomImage!.Sprite);
        Assert.True(view.zoomView!.ActiveSelf && view.backButton!.ActiveSelf);
        Assert.False(view.baseView!.ActiveSelf);

        view.BackToBase();
        Assert.True(view.baseView.ActiveSelf);
        Assert.False(view.zoomView.ActiveSelf || view.backButton.ActiveSelf);

        // The first hot spot still answers after a zoom and a return, so going back neither
        // destroys nor rebuilds the spots.
        t.Host.TapOn(front);
        Assert.Equal("zoom/Front", view.zoomImage.Sprite);
    }

    [Fact]
    public void A_close_up_with_a_flag_writes_and_flushes_it_each_time_it_opens()
    {
        using var t = new GameTestHost();
        var (_, view) = Start(t);
        view.Show("Box");
        var flushes = t.Store.FlushCount;

        view.ZoomTo("Bottom");
        view.BackToBase();
        view.ZoomTo("Bottom");
        Assert.Equal(1, t.Store.Relaunch().GetInt("SawBoxBottom", 0));
        // Each of the two openings flushes once, though the second writes the same 1 again. Front
        // has no flag, so opening it leaves the count alone.
        Assert.Equal(flushes + 2, t.Store.FlushCount);

        view.ZoomTo("Front");
        Assert.Equal(flushes + 2, t.Store.FlushCount);
    }

    [Fact]
    public void An_unknown_close_up_key_only_warns()
    {
        using var t = new GameTestHost();
        var (_, view) = Start(t);
        // Nothing shown yet: nothing to zoom into.
        view.ZoomTo("Front");
        Assert.True(string.IsNullOrEmpty(view.zoomImage!.Sprite));

        view.Show("Box");
        view.ZoomTo("Top");
        Assert.True(t.Logs.Contains(LogLevel.Warning, "❌ Zoom key not found: Top"));
        // A wrong key must leave the base picture up; switching views before finding the key would
        // strand the player on an empty close-up.
        Assert.True(view.baseView!.ActiveSelf);
        Assert.False(view.zoomView!.ActiveSelf);
    }

    [Fact]
    public void Closing_shows_the_upper_controls_clears_the_hot_spots_and_opens_the_gate()
    {
        using var t = new GameTestHost();
        var (inventory, view) = Start(t);
        // One upper control is hidden before the view opens. It is active after Hide all the same,
        // so Hide turns them all on and does not restore what it found.
        view.upperUIs[1]!.SetActive(false);
        inventory.SelectItem("Box");
        view.Show("Box");
        // Copied, because Hide empties the view's own list and the old objects could not be
        // checked afterwards.
        var hotspots = view.hotspotInstances.ToArray();

        view.Hide();
        Assert.False(view.panelRoot!.ActiveSelf);
        Assert.All(view.upperUIs, ui => Assert.True(ui!.ActiveSelf));
        Assert.Empty(view.hotspotInstances);
        Assert.All(hotspots, h => Assert.False(h.IsAlive));
        Assert.False(ControlTapObject.onGoingEvent);
        // Closing the view does not deselect the item in the inventory.
        Assert.Equal("Box", inventory.currentItemId);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Closing_leaves_the_gate_to_a_cut_scene_under_way_and_opens_it_otherwise(bool cutSceneRunning, bool gateAfterClose)
    {
        // An item handed over in a cut-scene shows while that cut-scene holds the gate (its event panel up); closing
        // the view early must not open the gate under the rest of the cut-scene, and never keeps it shut after.
        using var t = new GameTestHost();
        var (_, view) = Start(t);
        var eventPanel = t.AddRoot("EventPanel");
        UIFadeHelper.SetEventPanel(eventPanel);
        eventPanel.SetActive(cutSceneRunning);
        ControlTapObject.onGoingEvent = cutSceneRunning;
        view.Show("Box");
        // A second Show finds the gate already shut by the first. In the row without a cut-scene
        // Hide must still open it, so the view cannot simply keep the value it found.
        view.Show("Key");

        view.Hide();
        Assert.Equal(gateAfterClose, ControlTapObject.onGoingEvent);
        // Once the cut-scene is over (a message closed or the epilogue run in the meantime), the view closes as it opened.
        eventPanel.SetActive(false);
        view.Show("Lid");
        view.Hide();
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void Showing_again_replaces_the_hot_spots()
    {
        using var t = new GameTestHost();
        var (_, view) = Start(t);
        view.Show("Box");
        var first = view.hotspotInstances.ToArray();
        view.Show("Box");

        Assert.Equal(2, view.hotspotInstances.Count);
        Assert.All(first, h => Assert.False(h.IsAlive));
        // Counted with no frame after the second Show, so the old spots must leave their parent at
        // once; otherwise there would be 4 children.
        Assert.Equal(2, view.hotspotParent!.Owner.Children.Count);
    }

    [Fact]
    public void An_unknown_item_leaves_the_view_closed_and_the_room_tappable()
    {
        using var t = new GameTestHost();
        var (_, view) = Start(t);
        view.Show("Ghost");

        Assert.True(t.Logs.Contains(LogLevel.Warning, "❌ 詳細表示失敗: Ghost が定義に存在しません"));
        Assert.False(view.panelRoot!.ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);
        // The item must stay null, so that a later zoom or combination does not work on an item
        // that was never shown.
        Assert.Null(view.currentItem);
    }

    /// <summary>
    /// The two rows fail at different points. A template without a button still gives two spots
    /// that do nothing when tapped, while a template path that does not exist gives no spots at
    /// all; the view opens in both.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Ghost/Hotspot")]
    public void Hot_spots_that_cannot_open_anything_do_not_stop_the_view(bool templateHasButton, string otherTemplate)
    {
        using var t = new GameTestHost();
        var (_, view) = Start(t, templateHasButton, otherTemplate.Length > 0 ? otherTemplate : HotspotTemplatePath);
        view.Show("Box");

        Assert.True(view.panelRoot!.ActiveSelf);
        if (otherTemplate.Length > 0)
        {
            Assert.Empty(view.hotspotInstances);
            Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains(otherTemplate)));
        }
        else
        {
            Assert.Equal(2, view.hotspotInstances.Count);
            Assert.True(t.Logs.Contains(LogLevel.Warning, "❌ ボタンが見つからない: " + view.hotspotInstances[0].Name));
            // A frame runs before the tap, as in the test where tapping works, so that the missing
            // button is what stops the zoom.
            t.Step();
            t.Host.TapOn(view.hotspotInstances[0]);
            Assert.False(view.zoomView!.ActiveSelf);
        }
    }

    [Fact]
    public void Combining_runs_the_shown_items_action_for_the_selected_item()
    {
        using var t = new GameTestHost();
        var (inventory, view) = Start(t);
        var recorder = t.AddRoot("Workbench").AddComponent<Recorder>();
        var box = inventory.GetItemDefinition("Box")!;
        var join = new JoinTarget { targetItemId = "Key" };
        join.onJoinAction.Bindings.Add(Bind(recorder, nameof(Recorder.Record), "opened"));
        // The join action only calls its bindings; using up the key is one of them, so an item
        // stays in the inventory unless its data says otherwise.
        join.onJoinAction.Bindings.Add(Bind(inventory, nameof(Item.RemoveItem), "Key"));
        // The wanted target stands second, so the search has to compare targetItemId and not take
        // the first entry.
        box.joinTargets = [new JoinTarget { targetItemId = "Lid" }, join];
        inventory.AddItem(box);
        inventory.AddItem(inventory.GetItemDefinition("Key"));
        view.Show("Box");
        inventory.SelectItem("Key");

        view.TryJoinWithCurrentItem();
        Assert.True(t.Logs.Contains("🔗 組み合わせ成功: Box + Key"));
        Assert.Equal(["opened"], recorder.Calls);
        Assert.False(inventory.HasItem("Key"));
        Assert.True(view.panelRoot!.ActiveSelf);
        // Removing the key through the binding does not clear the selection: currentItemId still
        // names an item that HasItem denies.
        Assert.Equal("Key", inventory.currentItemId);
    }

    /// <summary>
    /// Nothing selected and the shown item itself both count as no partner chosen. Lid matches a
    /// target that has no action and Ghost matches no target, and both end in the failure line.
    /// </summary>
    [Theory]
    [InlineData("", "🟡 組み合わせ対象が選ばれていません")]
    [InlineData("Box", "🟡 組み合わせ対象が選ばれていません")]
    [InlineData("Lid", "❌ 組み合わせ失敗")]
    [InlineData("Ghost", "❌ 組み合わせ失敗")]
    public void Combinations_that_do_not_exist_only_log(string selected, string line)
    {
        using var t = new GameTestHost();
        var (inventory, view) = Start(t);
        var recorder = t.AddRoot("Workbench").AddComponent<Recorder>();
        // The lid lists the box, the box lists the lid without an action: neither combines from the box.
        var lid = inventory.GetItemDefinition("Lid")!;
        // Joins work in one direction: the lid's list names the box and has an action, but with
        // the box on show only the box's list is searched, so the recorder stays empty.
        lid.joinTargets = [new JoinTarget { targetItemId = "Box" }];
        lid.joinTargets[0].onJoinAction.Bindings.Add(Bind(recorder, nameof(Recorder.Record)));
        inventory.GetItemDefinition("Box")!.joinTargets = [new JoinTarget { targetItemId = "Lid" }];
        // Called before any item is shown. It must not log the expected line, or the count of 1 at
        // the end would be 2.
        view.TryJoinWithCurrentItem();
        view.Show("Box");
        inventory.SelectItem(selected);

        view.TryJoinWithCurrentItem();
        Assert.True(t.Logs.Contains(line));
        Assert.Empty(recorder.Calls);
        Assert.Equal(1, t.Logs.Lines.Count(l => l.Message == line));
    }
}
