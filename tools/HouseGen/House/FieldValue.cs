namespace Escape.Tools.HouseGen.House;

/// <summary>The value of a room-content field: a reference into the stage (things, their components, a judge) or a constant.</summary>
public abstract record FieldValue
{
    /// <summary>A thing (or a panel "View_…"); a transform field takes its transform.</summary>
    public static FieldValue Thing(string name) => new ThingRef(name);

    /// <summary>A list of things, in order.</summary>
    public static FieldValue Things(params string[] names) => new ThingList(names);

    /// <summary>A component of a thing by its class (or base class, or interface) name: its picture, its animator.</summary>
    public static FieldValue ComponentOf(string thing, string type) => new ComponentRef(thing, type);

    /// <summary>The judge of a puzzle, by its save key.</summary>
    public static FieldValue Judge(string puzzle) => new JudgeRef(puzzle);

    /// <summary>
    /// One of the stage's own screen objects above the rooms (see <c>StageFrame.ScreenObjects</c>), by its path under
    /// the canvas; with a type, its component of that class.
    /// </summary>
    public static FieldValue Screen(string path, string type = "") => new ScreenRef(path, type);

    public static FieldValue Text(string value) => new TextValue(value);

    /// <summary>A list of texts, in order (item ids).</summary>
    public static FieldValue Texts(params string[] values) => new TextList(values);

    public static FieldValue Number(float value) => new NumberValue(value);

    public static FieldValue Flag(bool value) => new FlagValue(value);

    public sealed record ThingRef(string Name) : FieldValue;

    public sealed record ThingList(IReadOnlyList<string> Names) : FieldValue;

    public sealed record ComponentRef(string Owner, string Type) : FieldValue;

    public sealed record JudgeRef(string Puzzle) : FieldValue;

    public sealed record ScreenRef(string Path, string Type) : FieldValue;

    public sealed record TextValue(string Value) : FieldValue;

    public sealed record TextList(IReadOnlyList<string> Values) : FieldValue;

    public sealed record NumberValue(float Value) : FieldValue;

    public sealed record FlagValue(bool Value) : FieldValue;
}
