namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the entrance, the corridor and outside that the common kit lacks.</summary>
internal static class EntranceKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
    }
}
