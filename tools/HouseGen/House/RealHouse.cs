/*
 * Joins the lists of the room classes into one house description and then passes it through two
 * further steps. Create is the way in, and Described supplies the plain house that those steps
 * start from.
 */
using Escape.Tools.HouseGen.House.Rooms;

namespace Escape.Tools.HouseGen.House;

/// <summary>The house the game ships (docs/house.md), put together from its rooms.</summary>
public static class RealHouse
{
    /// <summary>
    /// The order matters: Touches.Apply works on the plain house, and ClueList.Apply receives its
    /// result, touches included.
    /// </summary>
    public static HouseDescription Create() =>
        ClueList.Apply(Touches.Apply(Described(), Touches.Added, Touches.WideLooks), ClueList.All);

    /// <summary>
    /// The spreads keep the order of the rooms and of each room's own list. An animator that a
    /// thing names has to be listed here too, as the boiler's CrankTurn is.
    /// </summary>
    private static HouseDescription Described() => new()
    {
        Rooms =
        [
            new Room(1, "childroom", "子ども部屋"),
            new Room(2, "living", "リビング・ダイニング・キッチン"),
            new Room(3, "entrance", "玄関"),
            new Room(4, "washroom", "洗面所"),
            new Room(5, "bath", "お風呂"),
            new Room(6, "bedroom", "寝室"),
            new Room(7, "corridor", "廊下"),
            new Room(8, "outside", "家の前"),
            new Room(9, "veranda", "ベランダ"),
        ],
        Viewpoints = [.. ChildRoom.Viewpoints, .. LivingKitchen.Viewpoints, .. EntranceCorridor.Viewpoints, .. BathBedVeranda.Viewpoints],
        Items = [.. ChildRoom.Items, .. LivingKitchen.Items, .. EntranceCorridor.Items, .. BathBedVeranda.Items],
        Puzzles = [.. ChildRoom.Puzzles, .. LivingKitchen.Puzzles, .. EntranceCorridor.Puzzles, .. BathBedVeranda.Puzzles],
        MessageTable = "Messages",
        Components = [.. ChildRoom.Components, .. LivingKitchen.Components, .. EntranceCorridor.Components, .. BathBedVeranda.Components, .. StagedReveals.Components,
            .. CutScenes.Components],
        Animators = [Feedback.CrankTurn, StagedReveals.BallerinaSpin, CutScenes.RecordSpin],
        PuzzleHints = HouseHints.All,
    };
}
