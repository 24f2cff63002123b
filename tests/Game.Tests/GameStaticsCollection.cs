namespace Escape.Game.Tests;

/// <summary>The game keeps run-long statics (gate flags, instances, caches): its tests run one at a time.</summary>
[CollectionDefinition("Game statics", DisableParallelization = true)]
public sealed class GameStaticsCollection
{
}
