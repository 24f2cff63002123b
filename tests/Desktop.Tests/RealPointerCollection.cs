namespace Escape.Desktop.Tests;

/// <summary>Tests that move the one real pointer of the display run alone, after the others, so no window is in their way.</summary>
[CollectionDefinition("Real pointer", DisableParallelization = true)]
public sealed class RealPointerCollection
{
}
