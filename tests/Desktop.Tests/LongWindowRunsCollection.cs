namespace Escape.Desktop.Tests;

/// <summary>
/// Long runs of the real game (the window playthrough, the kill test): alone, after the other window tests, so
/// neither they nor the short scripted tests beside them are slowed by the machine being shared.
/// </summary>
[CollectionDefinition("Long window runs", DisableParallelization = true)]
public sealed class LongWindowRunsCollection
{
}
