using Escape.Game;

namespace Escape.Tools.HouseGen.House;

/// <summary>
/// Declarations of the standard reveals: the closed picture swapped for the open one, the item inside shown by its
/// pick-up spot, the open sound, and the lists. The item field is named as the thing it names ("ItemGet_" + id).
/// </summary>
public static class Reveals
{
    /// <summary>A reveal the puzzle's judge plays when solved and restores at every later stage start.</summary>
    public static ContentComponent Judged<T>(string puzzle, string viewpoint, string closed, string open, string item, string sound,
        string[]? show = null, string[]? hide = null) where T : StandardReveal =>
        Box<T>(viewpoint, closed, open, item, sound, show, hide)
            .Hook(ContentHook.Solved(puzzle, nameof(StandardReveal.PlayOpenSequence)))
            .Hook(ContentHook.Restored(puzzle, nameof(StandardReveal.ApplySolvedState)));

    /// <summary>A reveal a tap on the closed container plays; the container's own restore brings the open look back.</summary>
    public static ContentComponent Tapped<T>(string viewpoint, string tapped, string closed, string open, string item, string sound)
        where T : StandardReveal =>
        Box<T>(viewpoint, closed, open, item, sound, null, null).Hook(ContentHook.Tapped(tapped, nameof(StandardReveal.PlayOpenSequence)));

    private static ContentComponent Box<T>(string viewpoint, string closed, string open, string item, string sound, string[]? show,
        string[]? hide) where T : StandardReveal
    {
        var box = ContentComponent.Of<T>(viewpoint)
            .With(nameof(StandardReveal.PanelClose), FieldValue.Thing(closed))
            .With(nameof(StandardReveal.PanelOpen), FieldValue.Thing(open));
        if (item.Length > 0)
            box = box.With(item, FieldValue.Thing(item));
        return box
            .With(nameof(StandardReveal.ShowObjects), FieldValue.Things(show ?? []))
            .With(nameof(StandardReveal.HideObjects), FieldValue.Things(hide ?? []))
            .With(StandardReveal.OpenSoundField, FieldValue.Text(sound));
    }
}
