namespace Escape.Tools.HouseGen.House.Rooms;

/// <summary>The house's rooms 4, 5, 6 and 9: the washroom, the bathroom, the parents' bedroom and the veranda, as docs/house.md designs them.</summary>
public static class BathBedVeranda
{
    public static IReadOnlyList<Viewpoint> Viewpoints { get; } = [];

    /// <summary>The items found here.</summary>
    public static IReadOnlyList<ItemDef> Items { get; } = [];

    /// <summary>The puzzles judged here.</summary>
    public static IReadOnlyList<Puzzle> Puzzles { get; } = [];
}
