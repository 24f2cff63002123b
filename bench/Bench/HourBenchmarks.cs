using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Escape.Engine.Hosting;

namespace Escape.Bench;

/// <summary>An hour of play in the still stage, headless: 216,000 frames of 1/60 s.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class HourBenchmarks
{
    private GameHost _host = null!;

    [IterationSetup]
    public void Setup() => _host = Stage.Settled();

    [Benchmark]
    public void SimulatedHour() => _host.StepFrames(60 * 60 * 60);
}
