using Escape.Tools.HouseGen.Art.Kit;

namespace Escape.Tools.HouseGen.Art;

/// <summary>A drawer of one kind of thing: it fills the box, front-facing, in the given state.</summary>
public delegate void KindDrawer(SvgCanvas c, Box b, string state);

/// <summary>One kind of thing the house is furnished with, and the states it can be drawn in (the first is its default).</summary>
public sealed record KindInfo(string Kind, KindDrawer Drawer, IReadOnlyList<string> States);

/// <summary>The registry of every drawable kind.</summary>
public static class ArtKit
{
    private static readonly Dictionary<string, KindInfo> ByKind = new(StringComparer.Ordinal);

    static ArtKit()
    {
        // Rooms' fixtures
        Add("door", Door.Draw, "closed", "open");
        Add("sliding_door", SlidingDoor.Draw, "closed", "open");
        Add("window", Window.Draw, "day", "night");
        Add("phone", Phone.Draw, "idle", "pressed", "message");

        // On the walls
        Add("wall_clock", WallClock.Draw, "still", "swung_left", "swung_right", "shut");
        Add("three_mirror", ThreeMirror.Draw, "closed", "dusty", "open");
        Add("picture_frame", PictureFrame.Draw, "landscape", "flowers", "parents");
        Add("calendar", Calendar.Draw, "plain", "mark");
        Add("note", Note.Draw);
        Add("poster", Poster.Draw, "train", "stars");
        Add("fogged_window", FoggedWindow.Draw, "clear", "fogged");
        Add("coat_hook", CoatHook.Draw, "empty", "coat");

        // Furniture
        Add("bookshelf", Bookshelf.Draw);
        Add("chair", Chair.Draw);
        Add("sofa", Sofa.Draw);
        Add("rug", Rug.Draw);
        Add("plant", Plant.Draw);
        Add("bed", Bed.Draw);
        Add("shelf", WallShelf.Draw, "closed", "open");

        // Media and play
        Add("game_controller", GameController.Draw);
        Add("game_cassette", GameCassette.Draw);
        Add("ac_adapter", AcAdapter.Draw);
        Add("record", Record.Draw);
        Add("record_needle", RecordNeedle.Draw);
        Add("ballerina", Ballerina.Draw);
        Add("shinkansen_toy", ShinkansenToy.Draw, "default", "numbers", "bottom");
        Add("balloon", Balloon.Draw, "whole", "popped");
        Add("dry_battery", DryBattery.Draw);
        Add("crank", Crank.Draw, "big", "small");

        // Kitchen
        Add("stove", Stove.Draw, "off", "on");
        Add("frying_pan", FryingPan.Draw, "dirty", "clean");
        Add("pot", Pot.Draw, "still", "boiling");
        Add("sink", Sink.Draw);
        Add("scrub_brush", ScrubBrush.Draw);

        // Bath and washroom
        Add("rag", Rag.Draw);

        // Clues and puzzle parts
        Add("card", Card.Draw, "paper", "plate", "sticker", "fog", "screen");
        // The shadow a close-up's big thing casts on the surface behind it: a soft edge and a darker core.
        Add("cast_shadow", (c, b, _) =>
        {
            c.Rect(b, Palette.Ink, b.Min * 0.3f, 0.08f);
            c.Rect(b.Inset(b.Min * 0.15f), Palette.Ink, b.Min * 0.2f, 0.1f);
        });
        // The soft light behind a thing a tap answers.
        Add("tap_glow", (c, b, _) =>
        {
            c.Ellipse(b, Palette.White, 0.1f);
            c.Ellipse(b.Inset(b.W * 0.12f, b.H * 0.12f), Palette.White, 0.12f);
        });
        Add("wheel", Wheel.Draw, "face");
        Add("push_button", PushButton.Draw, "rest", "pressed");
        Add("key_button", KeyButton.Draw, "rest", "pressed");
        Add("toggle_switch", ToggleSwitch.Draw, "rest", "pressed");
        Add("indicator_lamp", IndicatorLamp.Draw, "off", "on");
        Add("arrow_button", ArrowButton.Draw, "left", "right");
        Add("stove_knob", StoveKnob.Draw, "off", "low", "mid", "high");
        Add("spice_jar", SpiceJar.Draw, "rest", "pressed");
        Add("fruit_drawing", FruitDrawing.Draw, "default");
        Add("laundry", Laundry.Draw, "default");
        Add("family_photo", FamilyPhoto.Draw, "default");
        Add("song_card", SongCard.Draw, "default");
        Add("tv_guide", TvGuide.Draw, "default");
        Add("picture_book", PictureBook.Draw, "default");

        // Boxes, locks and keys
        Add("sewing_box", SewingBox.Draw, "closed", "open");
        Add("sewing_needle", SewingNeedle.Draw);
        Add("lock_plate", LockPlate.Draw, "empty", "key_in", "key_turned");
        Add("key", Key.Draw, "brass", "silver", "teal", "red", "green");
        Add("stepladder", Stepladder.Draw, "folded", "standing");
        Add("treasure", Treasure.Draw, "marble", "shell", "medal");

        // The rooms' own things, kept in files of their own.
        ChildRoomKinds.Register((kind, drawer, states) => Add(kind, drawer, states));
        LivingKinds.Register((kind, drawer, states) => Add(kind, drawer, states));
        EntranceKinds.Register((kind, drawer, states) => Add(kind, drawer, states));
        BathBedKinds.Register((kind, drawer, states) => Add(kind, drawer, states));
        Surfaces.Register((kind, drawer, states) => Add(kind, drawer, states));
    }

    public static IEnumerable<KindInfo> All => ByKind.Values;

    // Per flow of work, so two recordings running side by side each see only their own drawing.
    private static readonly AsyncLocal<HashSet<string>?> Recorder = new();

    /// <summary>Runs <paramref name="work"/> and returns every kind it drew by name (a kind's drawer may draw others directly).</summary>
    public static IReadOnlySet<string> KindsDrawnBy(Action work)
    {
        var outer = Recorder.Value;
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        Recorder.Value = drawn;
        try
        {
            work();
        }
        finally
        {
            Recorder.Value = outer;
        }
        return drawn;
    }

    public static KindInfo? Find(string kind) => ByKind.GetValueOrDefault(kind);

    /// <summary>
    /// Draws a thing. An unknown kind draws a neutral labelled crate and an unknown state the kind's default state;
    /// both return false so the caller can report them.
    /// </summary>
    public static bool Draw(SvgCanvas c, string kind, Box box, string state = "")
    {
        if (Recorder.Value is { } drawn)
            lock (drawn)
                drawn.Add(kind);
        if (!ByKind.TryGetValue(kind, out var info))
        {
            Crate.Draw(c, box, kind);
            return false;
        }
        var known = state.Length == 0 || info.States.Contains(BaseState(state));
        info.Drawer(c, box, known && state.Length > 0 ? state : info.States[0]);
        return known;
    }

    /// <summary>A state may carry a value after a colon ("mark:12", "closed:0412"); the part before it names the state.</summary>
    public static string BaseState(string state)
    {
        var colon = state.IndexOf(':');
        return colon < 0 ? state : state[..colon];
    }

    /// <summary>The value after the colon of a state, or the fallback.</summary>
    public static string StateValue(string state, string fallback)
    {
        var colon = state.IndexOf(':');
        return colon < 0 ? fallback : state[(colon + 1)..];
    }

    private static void Add(string kind, KindDrawer drawer, params string[] states) =>
        ByKind.Add(kind, new KindInfo(kind, drawer, states.Length == 0 ? ["default"] : states));
}
