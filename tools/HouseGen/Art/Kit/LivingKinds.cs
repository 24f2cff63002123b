namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the living, dining and kitchen rooms that the common kit lacks.</summary>
internal static class LivingKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
    }
}
