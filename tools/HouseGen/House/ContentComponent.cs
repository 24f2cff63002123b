using Escape.Engine.Scenes;

namespace Escape.Tools.HouseGen.House;

/// <summary>
/// A room-content component of the stage: its class, the object it sits on (a thing of its viewpoint, or a holder
/// object of its own on that viewpoint's panel), its fields by name and the events of the stage framework that reach
/// it. Names of things in fields and hooks are looked up as show and hide lists are: on its viewpoint first.
/// </summary>
public sealed record ContentComponent(string Type, string Viewpoint)
{
    /// <summary>The thing it sits on; empty: a holder object named <see cref="HolderName"/>.</summary>
    public string On { get; init; } = "";

    /// <summary>The holder object's name when it sits on none of the things; empty: the class name.</summary>
    public string Holder { get; init; } = "";

    /// <summary>
    /// Its holder sits after the judges, outside the panels, so its stage-start restore comes after theirs and its
    /// lists have the last word (a machine started from its key).
    /// </summary>
    public bool AfterJudges { get; init; }

    public IReadOnlyList<ContentField> Fields { get; init; } = [];

    public IReadOnlyList<ContentHook> Hooks { get; init; } = [];

    public string HolderName => Holder.Length > 0 ? Holder : Type;

    /// <summary>A component of the game's class <typeparamref name="T"/> on a holder object of its own.</summary>
    public static ContentComponent Of<T>(string viewpoint) where T : Component => new(typeof(T).Name, viewpoint);

    /// <summary>A component of the game's class <typeparamref name="T"/> on a thing.</summary>
    public static ContentComponent OnThing<T>(string viewpoint, string thing) where T : Component => new(typeof(T).Name, viewpoint) { On = thing };

    public ContentComponent With(string field, FieldValue value) => this with { Fields = [.. Fields, new ContentField(field, value)] };

    public ContentComponent Hook(ContentHook hook) => this with { Hooks = [.. Hooks, hook] };
}

/// <summary>One field of a room-content component, by its C# name.</summary>
public sealed record ContentField(string Name, FieldValue Value);
