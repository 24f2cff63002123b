using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.Tests;

public class TapEmitterTests
{
    public static TheoryData<Type> TapKinds() =>
        new(typeof(TapAction).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(TapAction)) && !t.IsAbstract));

    // A new kind of tap without an emitter would only fail once a house uses it, at generation time.
    [Theory]
    [MemberData(nameof(TapKinds))]
    public void EveryKindOfTapHasItsOwnEmitter(Type tap)
    {
        Assert.Single(TapEmitters.All, e => e.TapType == tap);
    }
}
