namespace Escape.Tools.HouseGen.House;

/// <summary>
/// An event of the stage framework that reaches a room-content component: a judge's correct answer or restore, an
/// item use, a tap on an interactable thing, or a sequence button whose feedback the component gives.
/// </summary>
public abstract record ContentHook
{
    /// <summary>The puzzle's judge raises <paramref name="Op"/> on its correct answer (<c>OnCorrectEvent</c>).</summary>
    public static ContentHook Solved(string puzzle, string op) => new SolvedHook(puzzle, op);

    /// <summary>The puzzle's judge raises <paramref name="Op"/> at a stage start once it is solved (<c>OnLoadSolvedState</c>).</summary>
    public static ContentHook Restored(string puzzle, string op) => new RestoredHook(puzzle, op);

    /// <summary>The use spot raises <paramref name="Op"/> when the item is used on it (its <c>onUse</c>).</summary>
    public static ContentHook Used(string spot, string itemId, string op) => new UsedHook(spot, itemId, op);

    /// <summary>The interactable thing raises <paramref name="Op"/> when tapped (<c>onTapEvent</c>).</summary>
    public static ContentHook Tapped(string thing, string op) => new TappedHook(thing, op);

    /// <summary>The sequence button plays this component's feedback (its <c>effectBehaviour</c>).</summary>
    public static ContentHook EffectOf(string button) => new EffectHook(button);

    public sealed record SolvedHook(string Puzzle, string Op) : ContentHook;

    public sealed record RestoredHook(string Puzzle, string Op) : ContentHook;

    public sealed record UsedHook(string Spot, string ItemId, string Op) : ContentHook;

    public sealed record TappedHook(string Thing, string Op) : ContentHook;

    public sealed record EffectHook(string Button) : ContentHook;
}
