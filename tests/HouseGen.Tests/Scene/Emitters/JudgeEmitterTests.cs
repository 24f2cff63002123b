/*
 * Runs one theory case per JudgeKind value, requiring exactly one entry for it in
 * JudgeEmitters.All and a Component type assignable to the engine's scene Component.
 */
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.Tests;

public class JudgeEmitterTests
{
    public static TheoryData<JudgeKind> JudgeKinds() => new(Enum.GetValues<JudgeKind>());

    [Theory]
    [MemberData(nameof(JudgeKinds))]
    public void EveryKindOfJudgeHasItsOwnEmitterWritingAComponent(JudgeKind kind)
    {
        var emitter = Assert.Single(JudgeEmitters.All, e => e.Kind == kind);
        Assert.True(typeof(Escape.Engine.Scenes.Component).IsAssignableFrom(emitter.Component));
    }
}
