namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the entrance, corridor, washroom, bathroom, bedroom, veranda and outside that the common kit lacks.</summary>
internal static class WingKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
    }
}
