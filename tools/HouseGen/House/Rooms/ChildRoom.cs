namespace Escape.Tools.HouseGen.House.Rooms;

/// <summary>The house's room 1, the child's room (where the game starts), as docs/house.md designs them.</summary>
public static class ChildRoom
{
    public static IReadOnlyList<Viewpoint> Viewpoints { get; } = [];

    /// <summary>The items found here.</summary>
    public static IReadOnlyList<ItemDef> Items { get; } = [];

    /// <summary>The puzzles judged here.</summary>
    public static IReadOnlyList<Puzzle> Puzzles { get; } = [];
}
