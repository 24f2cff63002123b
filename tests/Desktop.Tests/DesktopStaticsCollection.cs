namespace Escape.Desktop.Tests;

/// <summary>Tests that touch the engine's log run one at a time.</summary>
[CollectionDefinition("Desktop statics", DisableParallelization = true)]
public sealed class DesktopStaticsCollection
{
}
