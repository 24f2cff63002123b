/*
 * Plays the pan scrubbing in a headless stage and checks it against a clock that starts at the
 * tap. Each test calls Build, then Load, then UsePan, and then runs the stage to chosen times.
 * Build's callback and Load both write into one Sink, through which the test reaches the scene
 * objects, the inventory and its views. The tests cover the full timeline, a clean pan already
 * held, a catalogue without one, and a run cut short and started again from the same store.
 */
using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The pan scrubbing at the sink: the brush's strokes, the swap of the dirty pan for the clean one, and a quit at any moment.</summary>
[Collection("Game statics")]
public class ScrubbingAnimationTests
{
    /// <summary>
    /// One sixtieth of a second. Checks add a few frames to a due time, so a change due at 0.5 is
    /// looked for at 0.55 (3 frames are 0.05 s) and a late frame does not fail the test.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The fields stay null until Build's callback sets the scene objects and Load sets the bar and
    /// the detail view, so a test may read them only after Load.
    /// </summary>
    private sealed class Sink
    {
        public ScrubbingAnimation Scrub = null!;
        public TapItemUse Spot = null!;
        public SceneObject Pan = null!;
        public SceneObject Brush = null!;
        public SceneObject Shown = null!;
        public Escape.Game.Item Inventory = null!;
        public ItemUIController Bar = null!;
        public ItemDetailUI Detail = null!;
    }

    // The sink's use spot bound to the scrubbing, the pan and the brush (inside a box of their own, so the brush's
    // local x is not its canvas x), and an inventory holding the dirty pan; the bar and detail view come with the load.
    private static DwellingStage Build(Sink k, MemoryPreferenceStore? store = null, bool cleanInCatalogue = true) => new(s =>
    {
        // Leaving "CleanedPan" out makes the lookup of the clean pan fail, which the
        // missing-catalogue test relies on.
        k.Inventory = cleanInCatalogue ? s.AddInventory("Pan", "CleanedPan", "Other") : s.AddInventory("Pan", "Other");
        var basin = s.Object("Basin");
        basin.Transform.AnchoredPosition = new Vector2(-300, 100);
        k.Pan = ItemUseRig.Picture(s, "FryingPan");
        k.Brush = ItemUseRig.Picture(s, "Tawashi");
        basin.AddChild(k.Pan);
        basin.AddChild(k.Brush);
        k.Brush.Transform.AnchoredPosition = new Vector2(40, 0);
        k.Shown = ItemUseRig.Picture(s, "Shown");
        k.Scrub = s.AddRoot<ScrubbingAnimation>("ScrubbingAnimation");
        k.Scrub.FryingPan = k.Pan;
        k.Scrub.Tawashi = k.Brush;
        k.Scrub.tawashi = k.Brush.Transform;
        k.Scrub.scrubbingSoundName = "Scrub";
        k.Scrub.showAfterUse = [k.Shown];
        k.Spot = s.Spot<TapItemUse>("ItemUse_Pan");
        var use = new ItemUseEvent { itemId = "Pan" };
        // The use event finds its target by method name. Using nameof keeps the binding right when
        // StartScrubbing is renamed.
        use.onUse.Bindings.Add(new SceneEventBinding(k.Scrub, nameof(ScrubbingAnimation.StartScrubbing)));
        k.Spot.itemUseEvents = [use];
    }, store, clips: [("Scrub", 10)]);

    private static void Load(DwellingStage stage, Sink k)
    {
        stage.Load();
        // From here on the inventory is the running game's instance, which replaces the reference
        // Build stored.
        k.Inventory = Escape.Game.Item.Instance!;
        k.Bar = InventoryRig.Bar(stage.T);
        k.Detail = InventoryRig.DetailView(stage.T);
        stage.T.Step(2);
    }

    /// <summary>
    /// The pan must be acquired before it can be selected, and selected before the tap, because the
    /// spot reacts to the item in use.
    /// </summary>
    private static void UsePan(DwellingStage stage, Sink k)
    {
        k.Inventory.AddItem(k.Inventory.GetItemDefinition("Pan"));
        k.Inventory.SelectItem("Pan");
        stage.Tap(k.Spot.SceneObject);
    }

    /// <summary>
    /// The ids come in the order GetAcquiredItems gives them, and the tests compare that order too.
    /// </summary>
    private static string[] Held(Sink k) => k.Inventory.GetAcquiredItems().Select(d => d.itemId).ToArray();

    /// <summary>
    /// Times after the tap: the gate closes at once, the pan shows by 0.5, the brush by 1.0, sound
    /// and strokes start at 1.5, the black panel is up by 4.5, pan and brush are gone by 6.0, the
    /// clean pan arrives by 6.5 and the gate opens at about 7.5. A change to one delay in the
    /// animation shifts the checks after it.
    /// </summary>
    [Fact]
    public void The_brush_rubs_from_where_it_rests_and_the_pan_comes_back_clean_in_the_bar_and_the_detail_view()
    {
        var k = new Sink();
        using var stage = Build(k);
        Load(stage, k);
        // A stop before any start must do no harm: the rest of the test expects a normal run after
        // it.
        k.Scrub.StopScrubbing();
        var restX = k.Brush.Transform.LocalX;
        var effectsVolume = SoundManager.Instance!.sfxSource!.Volume;
        // The two positions must differ even when rounded to whole units, or the stroke check
        // below could not tell local x from canvas x.
        Assert.NotEqual(restX, k.Brush.Transform.Position.X, 0);
        var t0 = stage.Now;

        UsePan(stage, k);
        Assert.True(ControlTapObject.onGoingEvent);
        Assert.Equal("", k.Inventory.currentItemId);
        stage.RunUntil(t0 + 0.5 + 3 * Frame);
        Assert.True(k.Pan.ActiveSelf);
        Assert.False(k.Brush.ActiveSelf);
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.True(k.Brush.ActiveSelf);
        stage.RunUntil(t0 + 1.5 + 3 * Frame);
        var scrub = stage.T.Audio.History.Single(v => v.ClipName == "Scrub");
        // The last argument is a number of decimals, so both times are compared after rounding to
        // a tenth of a second.
        Assert.Equal(t0 + 1.5, scrub.StartedAt, 1);

        // Stroke and rock: from its own local x to 200 beyond, tilting to 15 degrees twice per stroke.
        var xs = new List<float>();
        var turns = new List<float>();
        // Samples are taken once per step and end at 4.4, just before the black panel comes at
        // 4.5.
        while (stage.Now < t0 + 4.4)
        {
            stage.T.Step();
            xs.Add(k.Brush.Transform.LocalX);
            turns.Add(k.Brush.Transform.Rotation);
        }
        // Samples can miss the exact turning points, so the ranges leave room. With a rest at 40,
        // the lowest x must lie in 39.5 to 42 and the highest in 238 to 240.5.
        Assert.InRange(xs.Min(), restX - 0.5f, restX + 2);
        Assert.InRange(xs.Max(), restX + 198, restX + 200.5f);
        Assert.InRange(turns.Max(), 14.5f, 15.01f);
        Assert.InRange(turns.Min(), -0.01f, 0.5f);
        // A peak is a sample above the one before and not below the one after. The uneven
        // comparison counts a flat top once: in 14.8, 15, 15, 14.8 only the first 15 qualifies.
        var peaks = turns.Zip(turns.Skip(1), turns.Skip(2)).Count(w => w.Second > w.First && w.Second >= w.Third && w.Second > 14);
        var strokes = xs.Zip(xs.Skip(1), xs.Skip(2)).Count(w => w.Second > w.First && w.Second >= w.Third && w.Second > restX + 190);
        // The sampled window may cut a stroke in the middle, so the count may be off by one: 3
        // strokes allow 5 to 7 tilts.
        Assert.InRange(peaks, 2 * strokes - 1, 2 * strokes + 1);

        stage.RunUntil(t0 + 4.5 + 3 * Frame);
        Assert.True(stage.Current["BlackPanel"].ActiveSelf);
        stage.RunUntil(t0 + 6.0 + 3 * Frame);
        // Started at 1.5, the sound has to end at about 5.5, while the black panel is up.
        Assert.InRange(scrub.EndedAt!.Value, t0 + 5.45, t0 + 5.6);
        Assert.False(k.Brush.ActiveSelf);
        Assert.False(k.Pan.ActiveSelf);
        // The spot took the dirty pan at the use; the clean one comes with the light.
        Assert.Empty(Held(k));

        stage.RunUntil(t0 + 6.5 + 3 * Frame);
        Assert.Equal(["CleanedPan"], Held(k));
        Assert.Equal(["CleanedPan"], InventoryRig.SlotIds(k.Bar));
        Assert.Equal("CleanedPan", k.Detail.currentItem?.itemId);
        Assert.True(k.Detail.panelRoot!.ActiveSelf);
        var itemGet = stage.T.Audio.History.Single(v => v.ClipName == "ItemGet");
        // The scrubbing's fade is over and the channel is back at its volume.
        Assert.Equal(effectsVolume, itemGet.Volume, 3);
        Assert.True(stage.T.Logs.Any(LogLevel.Info, m => m == "✨ フライパンが綺麗になった！"));
        // The brush is hidden by now, so only its position can show that the stroke has really
        // stopped and does not run on unseen.
        var still = k.Brush.Transform.LocalX;
        stage.T.Step(5);
        Assert.Equal(still, k.Brush.Transform.LocalX);

        // Two frames before and six frames after 7.5 bracket the moment the gate opens.
        stage.RunUntil(t0 + 7.5 - 2 * Frame);
        Assert.True(ControlTapObject.onGoingEvent);
        stage.RunUntil(t0 + 7.5 + 6 * Frame);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.True(k.Shown.ActiveSelf);
        Assert.False(k.Scrub.SceneObject.ActiveSelf);
        Assert.True(k.Detail.panelRoot.ActiveSelf, "the detail view stays open for the player to close");
        Assert.Equal(1, stage.T.Store.GetInt("getCleanedPan", 0));
        // The default is 0 as well, so this holds whether the flag was cleared or is absent from
        // the store.
        Assert.Equal(0, stage.T.Store.GetInt("hasPan", 0));
        // The fixture has no string tables for the item names, so only errors count here.
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The clean pan is added first and "Other" after it, so a second copy or a move to the end
    /// would show up in the list.
    /// </summary>
    [Fact]
    public void A_clean_pan_already_held_is_not_added_twice_and_still_shows_in_the_detail_view()
    {
        var k = new Sink();
        using var stage = Build(k);
        Load(stage, k);
        k.Inventory.AddItem(k.Inventory.GetItemDefinition("CleanedPan"));
        k.Inventory.AddItem(k.Inventory.GetItemDefinition("Other"));
        var t0 = stage.Now;

        UsePan(stage, k);
        stage.RunUntil(t0 + 7.5 + 6 * Frame);

        Assert.Equal(["CleanedPan", "Other"], Held(k));
        Assert.Equal("CleanedPan", k.Detail.currentItem?.itemId);
        Assert.False(ControlTapObject.onGoingEvent);
    }

    /// <summary>
    /// The dirty pan is still used up and the gate still opens, so a faulty catalogue does not
    /// leave the player locked out of tapping.
    /// </summary>
    [Fact]
    public void Without_a_clean_pan_in_the_catalogue_the_start_and_the_swap_say_so_and_no_success_is_played()
    {
        var k = new Sink();
        using var stage = Build(k, cleanInCatalogue: false);
        Load(stage, k);
        Assert.True(stage.T.Logs.Any(LogLevel.Error, m => m.Contains("\"CleanedPan\"")), "checked at the start");
        var t0 = stage.Now;

        UsePan(stage, k);
        stage.RunUntil(t0 + 7.5 + 6 * Frame);

        Assert.Empty(Held(k));
        // One error comes from the check at load, asserted above, and the other from the swap
        // itself.
        Assert.Equal(2, stage.T.Logs.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("\"CleanedPan\"")));
        Assert.DoesNotContain(stage.T.Audio.History, v => v.ClipName == "ItemGet");
        Assert.False(stage.T.Logs.Any(LogLevel.Info, m => m.StartsWith("✨", StringComparison.Ordinal)));
        Assert.False(k.Detail.panelRoot!.ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);
    }

    /// <summary>
    /// The moments run from the tap itself to 8 seconds, past the gate's opening at about 7.5, so
    /// each stage of the scene is cut short once. With 0.0 the clean pan has to follow from what
    /// was stored by the time of the tap.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(2.0)]
    [InlineData(3.0)]
    [InlineData(4.0)]
    [InlineData(5.0)]
    [InlineData(6.0)]
    [InlineData(7.0)]
    [InlineData(8.0)]
    public void A_quit_at_any_moment_of_the_scrubbing_finds_the_clean_pan_held_at_the_next_start(double quitAfter)
    {
        var k = new Sink();
        var store = new MemoryPreferenceStore();
        // Leaving this block disposes the stage in mid-scene, which plays the part of the quit.
        using (var stage = Build(k, store))
        {
            Load(stage, k);
            var t0 = stage.Now;
            UsePan(stage, k);
            stage.RunUntil(t0 + quitAfter);
        }

        // The next run needs a Sink of its own, since the first one points at objects of the
        // disposed stage. Only the store's content carries over, through Relaunch.
        var again = new Sink();
        using var next = Build(again, store.Relaunch());
        Load(next, again);
        Assert.Equal(["CleanedPan"], Held(again));
        Assert.Equal(["CleanedPan"], InventoryRig.SlotIds(again.Bar));
        Assert.False(again.Spot.SceneObject.ActiveSelf && again.Spot.IsTappable && Held(again).Contains("Pan"));
        Assert.DoesNotContain(next.T.Logs.Lines, l => l.Level >= LogLevel.Error);
    }
}
