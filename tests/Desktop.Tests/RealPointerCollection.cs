namespace Escape.Desktop.Tests;

/// <summary>Tests that move the real pointer run one at a time, on an X display no other test opens windows on.</summary>
[CollectionDefinition("Real pointer", DisableParallelization = true)]
public sealed class RealPointerCollection : ICollectionFixture<PrivateDisplay>
{
}
