namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the child's room that the common kit lacks.</summary>
internal static class ChildRoomKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
    }
}
