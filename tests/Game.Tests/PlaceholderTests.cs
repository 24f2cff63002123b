/*
 * Checks that the game assembly loads by resolving one of its types.
 */
namespace Escape.Game.Tests;

public class PlaceholderTests
{
    [Fact]
    public void Game_assembly_loads() => Assert.NotNull(typeof(Escape.Game.GameAssembly).Assembly);
}
