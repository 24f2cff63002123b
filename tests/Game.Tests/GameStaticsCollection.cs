// The game keeps run-long statics (gate flags, instances, caches), so its tests never run side by side: a test
// class that forgets the collection below cannot race another one.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Escape.Game.Tests;

/// <summary>The game keeps run-long statics (gate flags, instances, caches): its tests run one at a time.</summary>
[CollectionDefinition("Game statics", DisableParallelization = true)]
public sealed class GameStaticsCollection
{
}
