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

    public static TheoryData<JudgeKind> JudgeKinds() => new(Enum.GetValues<JudgeKind>());

    [Theory]
    [MemberData(nameof(JudgeKinds))]
    public void EveryKindOfJudgeHasItsOwnEmitterWritingAComponent(JudgeKind kind)
    {
        var emitter = Assert.Single(JudgeEmitters.All, e => e.Kind == kind);
        Assert.True(typeof(Escape.Engine.Scenes.Component).IsAssignableFrom(emitter.Component));
    }
}
