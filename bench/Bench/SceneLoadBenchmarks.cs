using BenchmarkDotNet.Attributes;
using Escape.Engine.Hosting;

namespace Escape.Bench;

/// <summary>Loading the stage scene from its file (read, build, attach, creation calls) into a running host.</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = Stage.NewHost();
        _host.LoadSceneNow(Stage.Name);
    }

    [Benchmark]
    public void LoadStage() => _host.LoadSceneNow(Stage.Name);
}
