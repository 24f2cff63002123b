namespace Escape.Tools.HouseGen.House.Rooms;

/// <summary>The house's rooms 3, 7 and 8: the entrance hall, the corridor and in front of the house, as docs/house.md designs them.</summary>
public static class EntranceCorridor
{
    public static IReadOnlyList<Viewpoint> Viewpoints { get; } = [];

    /// <summary>The items found here.</summary>
    public static IReadOnlyList<ItemDef> Items { get; } = [];

    /// <summary>The puzzles judged here.</summary>
    public static IReadOnlyList<Puzzle> Puzzles { get; } = [];
}
