namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the washroom, bathroom, bedroom and veranda that the common kit lacks.</summary>
internal static class BathBedKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
    }
}
