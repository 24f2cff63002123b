namespace Escape.Engine.Tests;

/// <summary>Tests that touch the engine's statics (the log, the current host) run one at a time.</summary>
[CollectionDefinition("Engine statics", DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
}
