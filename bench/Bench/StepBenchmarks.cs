using BenchmarkDotNet.Attributes;
using Escape.Engine.Hosting;

namespace Escape.Bench;

/// <summary>One headless frame: the still stage beside an empty host (the engine's own cost per frame).</summary>
[MemoryDiagnoser]
public class StepBenchmarks
{
    private GameHost _stage = null!;
    private GameHost _empty = null!;

    [GlobalSetup]
    public void Setup()
    {
        _stage = Stage.Settled();
        _empty = Stage.NewHost(withContent: false);
    }

    [Benchmark(Baseline = true)]
    public void EmptyHost() => _empty.Step(1f / 60f);

    [Benchmark]
    public void StillStage() => _stage.Step(1f / 60f);
}
