namespace Escape.Tools.HouseGen.House;

/// <summary>
/// The house as data: rooms, viewpoints with what can be seen and tapped in each, the item catalogue, the puzzles
/// and the conditional starts. The scene generator turns it into the stage scene, its data assets and its pictures.
/// </summary>
public sealed record HouseDescription
{
    public required IReadOnlyList<Room> Rooms { get; init; }

    public required IReadOnlyList<Viewpoint> Viewpoints { get; init; }

    public IReadOnlyList<ItemDef> Items { get; init; } = [];

    public IReadOnlyList<Puzzle> Puzzles { get; init; } = [];

    /// <summary>Start viewpoints taken when a flag is 1, first match wins; otherwise the stage starts at "1_1_1".</summary>
    public IReadOnlyList<ConditionalStart> ConditionalStarts { get; init; } = [];

    /// <summary>The string table of the message box (content/text/&lt;lang&gt;/&lt;table&gt;.json).</summary>
    public string MessageTable { get; init; } = "Messages";

    /// <summary>The room content: reveals, cut-scenes and feedback effects, with their fields and the events that reach them.</summary>
    public IReadOnlyList<ContentComponent> Components { get; init; } = [];

    /// <summary>The animator controllers things name (data/animators/&lt;name&gt;.json).</summary>
    public IReadOnlyList<AnimatorDef> Animators { get; init; } = [];

    /// <summary>The hint list in the order of play; empty: the stage has no hints.</summary>
    public IReadOnlyList<PuzzleHint> PuzzleHints { get; init; } = [];
}

/// <summary>A room: its number is the first of its viewpoints' three numbers; <see cref="Background"/> names its backdrop in the art.</summary>
public sealed record Room(int Number, string Background, string Name);

/// <summary>A rectangle in picture pixels (1080 x 1440, y down): top-left corner and size.</summary>
public readonly record struct Area(float X, float Y, float W, float H)
{
    public float Right => X + W;

    public float Bottom => Y + H;

    public bool Overlaps(Area other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}

/// <summary>
/// One viewpoint: a 1080 x 1440 picture of part of a room, its neighbours behind the three cursors, the effect
/// played when leaving it and the ambience played while in it.
/// </summary>
public sealed record Viewpoint(string Name)
{
    public string Left { get; init; } = "";

    public string Right { get; init; } = "";

    public string Under { get; init; } = "";

    public string MoveSound { get; init; } = "";

    public string Ambience { get; init; } = "";

    public float AmbienceVolume { get; init; } = 1f;

    /// <summary>The room backdrop of this picture when it is not the room's own (the kitchen end of the living room).</summary>
    public string Background { get; init; } = "";

    /// <summary>What the picture shows that never changes and cannot be tapped.</summary>
    public IReadOnlyList<Part> Parts { get; init; } = [];

    public IReadOnlyList<Thing> Things { get; init; } = [];

    /// <summary>Reached only by a cut-scene (the finale's view outside), never by a cursor or move spot.</summary>
    public bool CutSceneOnly { get; init; }

    /// <summary>The room number, the first of the three numbers.</summary>
    public int RoomNumber => int.Parse(Name.Split('_')[0], System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A piece of furniture or a prop drawn into the picture: an art kind in one state at a box.</summary>
public sealed record Part(string Kind, Area Box, string State = "");

/// <summary>How a thing is seen.</summary>
public enum ThingLook
{
    /// <summary>
    /// Drawn into the picture of the nearest thing above it with a picture of its own, or into the viewpoint's
    /// picture: it never changes on its own, and its object is only a hit area.
    /// </summary>
    Baked,

    /// <summary>A picture of its own on its object, so it can be switched on and off (an item lying there, an open drawer).</summary>
    Own,

    /// <summary>Not drawn: a hit area over something the picture shows.</summary>
    Hidden,
}

/// <summary>A scene object of a viewpoint: something seen, tapped, or both.</summary>
public sealed record Thing(string Name, string Kind, Area Box, TapAction Tap)
{
    public string State { get; init; } = "";

    public ThingLook Look { get; init; } = ThingLook.Baked;

    /// <summary>Switched on in the scene; state pictures that a tap reveals start off.</summary>
    public bool Active { get; init; } = true;

    /// <summary>Its picture's opacity in the scene (faint steam); 1 is solid.</summary>
    public float Alpha { get; init; } = 1f;

    /// <summary>The point it turns and scales about, in picture pixels (a pendulum's hook); null: its top-left corner.</summary>
    public (float X, float Y)? Pivot { get; init; }

    /// <summary>
    /// Its scale at rest: a button that an effect bounces from a smaller drawing up to full size is drawn at
    /// 1 / scale of its box and scaled back up; 1 draws it at its box.
    /// </summary>
    public float RestScale { get; init; } = 1f;

    /// <summary>The animator controller (of <see cref="HouseDescription.Animators"/>) that plays on it; empty: none.</summary>
    public string Animator { get; init; } = "";

    /// <summary>Extra pictures of it, one per state, that an animator flips through (art "house/V/Name_f" + index).</summary>
    public IReadOnlyList<string> Frames { get; init; } = [];

    /// <summary>Nothing inside it is drawn (or tapped) outside its box: a screen that things move across.</summary>
    public bool ClipsInside { get; init; }

    /// <summary>
    /// Things that belong to this one and come and go with it (a keyhole on a door, an item in an open drawer).
    /// Their boxes are in picture pixels too, not relative to this thing.
    /// </summary>
    public IReadOnlyList<Thing> Children { get; init; } = [];
}

/// <summary>What a tap on a thing does.</summary>
public abstract record TapAction
{
    public static readonly TapAction None = new NoTap();
}

/// <summary>Nothing: a picture only (a state picture shown or hidden by other things).</summary>
public sealed record NoTap : TapAction;

/// <summary>Moves the view to another viewpoint (a door, a close-up).</summary>
public sealed record MoveTap(string Target) : TapAction;

/// <summary>Shows a message of the message table.</summary>
public sealed record MessageTap(string Key) : TapAction;

/// <summary>Puts an item into the inventory; the thing disappears and the show and hide lists switch.</summary>
public sealed record PickUpTap(string ItemId) : TapAction
{
    public IReadOnlyList<string> Show { get; init; } = [];

    public IReadOnlyList<string> Hide { get; init; } = [];

    /// <summary>Switched on once the item is taken (what covers its place afterwards).</summary>
    public IReadOnlyList<string> Cover { get; init; } = [];

    /// <summary>Shown only once this flag is set (at stage start); empty: always there.</summary>
    public string AppearsWhen { get; init; } = "";
}

/// <summary>Takes an item from the inventory; after the use the show and hide lists switch and the spot goes.</summary>
public sealed record UseItemTap(IReadOnlyList<ItemUse> Uses) : TapAction
{
    public IReadOnlyList<string> Show { get; init; } = [];

    public IReadOnlyList<string> Hide { get; init; } = [];

    /// <summary>Message key for a wrong item or empty hands.</summary>
    public string NoItemMessage { get; init; } = "";

    public IReadOnlyList<(string ItemId, string MessageKey)> WrongItems { get; init; } = [];

    /// <summary>The used look is restored by another place (room content), not by this spot.</summary>
    public bool RestoredElsewhere { get; init; }
}

/// <summary>One item a use spot accepts.</summary>
public sealed record ItemUse(string ItemId)
{
    public bool RemoveOnUse { get; init; } = true;

    public string UseConditionKey { get; init; } = "";

    public string ConditionKey { get; init; } = "";

    public bool DeleteIfConditionMet { get; init; }
}

/// <summary>Operates the thing once: its flag is saved, the show and hide lists switch and the spot goes.</summary>
public sealed record InteractTap(string UnlockKey) : TapAction
{
    public IReadOnlyList<string> Show { get; init; } = [];

    public IReadOnlyList<string> Hide { get; init; } = [];
}

/// <summary>A widget that shows the next of its pictures on each tap (a number dial, a colour tile).</summary>
public sealed record CycleTap(IReadOnlyList<string> States) : TapAction
{
    public string Sound { get; init; } = "";
}

/// <summary>A widget that turns by a fixed step on each tap (a knob, a clock hand); its state is the step count.</summary>
public sealed record RotateTap(int Steps, float StepDegrees) : TapAction
{
    public string Sound { get; init; } = "";

    /// <summary>The point it turns about, in picture pixels; null: the middle of its box.</summary>
    public (float X, float Y)? Pivot { get; init; }
}

/// <summary>A widget that slides to the next of its places on each tap (a switch); offsets are from its box, in pixels.</summary>
public sealed record SlideTap(IReadOnlyList<(float X, float Y)> Offsets) : TapAction
{
    public string Sound { get; init; } = "";
}

/// <summary>A button of a sequence puzzle, reporting its index to the judge.</summary>
public sealed record SequenceTap(string Puzzle, int Index) : TapAction
{
    /// <summary>The press counts only while this item is the selected one; empty: always.</summary>
    public string RequiredItemId { get; init; } = "";

    /// <summary>The press reaches the judge only while this flag is 1; empty: always.</summary>
    public string RequiredFlag { get; init; } = "";
}

/// <summary>The check button of a match-all puzzle that is judged only when asked.</summary>
public sealed record CheckTap(string Puzzle) : TapAction
{
    public string Sound { get; init; } = "";
}

/// <summary>
/// One item of the catalogue. Its names are written here only: <see cref="DisplayName"/> (Japanese) and
/// <see cref="English"/> become the "ItemName" tables the player reads, and the Japanese one the item asset's name.
/// </summary>
public sealed record ItemDef(string Id, string DisplayName)
{
    /// <summary>The name in English.</summary>
    public string English { get; init; } = "";

    /// <summary>The languages of the item names, with this item's name in each (empty when missing).</summary>
    public IReadOnlyList<(string Language, string Name)> Names => [("ja", DisplayName), ("en", English)];

    /// <summary>Art name of the inventory-bar icon.</summary>
    public string Icon { get; init; } = "";

    /// <summary>Art name of the large picture in the detail view.</summary>
    public string DetailImage { get; init; } = "";

    public IReadOnlyList<ZoomDef> Zooms { get; init; } = [];

    public IReadOnlyList<JoinDef> Joins { get; init; } = [];

    public int SortOrder { get; init; }

    public bool HeldFromStart { get; init; }

    /// <summary>Handed over by a cut-scene (the clean pan after the scrubbing) instead of lying somewhere.</summary>
    public bool GivenByCutScene { get; init; }

    public string IconSprite => Icon.Length > 0 ? Icon : "items/" + Id;

    public string DetailSprite => DetailImage.Length > 0 ? DetailImage : "items/" + Id + "_detail";
}

/// <summary>A close-up of an item, opened from a hot spot of its detail view.</summary>
public sealed record ZoomDef(string Key, string Sprite, string SaveFlagKey = "")
{
    /// <summary>The value its picture is drawn with (a clue spelled from a puzzle's answer); empty: none.</summary>
    public string State { get; init; } = "";
}

/// <summary>A combination with the selected item; the operations are bound by room content.</summary>
public sealed record JoinDef(string TargetItemId)
{
    public IReadOnlyList<(string Target, string Op, string? Arg)> Operations { get; init; } = [];
}

public enum JudgeKind
{
    /// <summary>Every widget shows its answer at once.</summary>
    MatchAll,

    /// <summary>The buttons were pressed in the answer's order.</summary>
    Sequence,
}

/// <summary>
/// A puzzle: its judge (placed at its viewpoint), the widgets it reads (thing names, in answer order) and the
/// answer. <see cref="SaveKey"/> is the puzzle state name, unique per judge.
/// </summary>
public sealed record Puzzle(string SaveKey, JudgeKind Judge, string Viewpoint, IReadOnlyList<string> Widgets, IReadOnlyList<int> Answer)
{
    /// <summary>Judged only by a check button instead of every frame (match-all).</summary>
    public bool CheckedByButton { get; init; }

    public string UsedItemId { get; init; } = "";

    public string RequiredFlag { get; init; } = "";

    /// <summary>
    /// The look a stage start puts back once the puzzle is solved (the drawer open, the door ajar), switched by the
    /// judge's loaded-solved event itself while no room content is bound to that event.
    /// </summary>
    public IReadOnlyList<string> SolvedShow { get; init; } = [];

    public IReadOnlyList<string> SolvedHide { get; init; } = [];

    public string JudgeName => "Judge_" + SaveKey;
}

public sealed record ConditionalStart(string FlagKey, string Viewpoint);
