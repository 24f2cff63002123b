/*
 * Checks how DataAssets turns names into asset objects read from JSON, either from a file of its
 * own (data/a.json) or from an entry in a collection (data/set.json for "set/a"). Each test writes
 * its files into a throw-away content folder, opens a DataAssets on it and loads by name. The
 * first tests look at identity, meaning that one DataAssets gives one instance per name, also
 * through references and cycles. The last one goes through broken input and its error texts.
 */
using Escape.Engine.Data;
using static Escape.Engine.Tests.Data.DataFixtures;

namespace Escape.Engine.Tests.Data;

[Collection("Engine statics")]
public sealed class DataAssetsTests : IDisposable
{
    private readonly ContentFolder _content = new();

    /// <summary>
    /// The JSON names classes by their simple name, so the fixtures must be registered before
    /// anything is loaded.
    /// </summary>
    public DataAssetsTests() => TypeRegistry.Register(typeof(DataFixtures).Assembly);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Single_file_and_collection_assets_load_once_and_reference_each_other()
    {
        _content.Write("data/single.json", SceneReaderTests.SingleAsset).Write("data/things.json", SceneReaderTests.ThingsCollection);
        var assets = new DataAssets(_content.Root);
        // Loading b first also brings in the assets it links to. The loads that follow must return
        // those same instances, which the Links check compares in order.
        Assert.True(assets.TryLoad("things/b", out var loaded, out var errors));
        Assert.Empty(errors);
        var b = (ProbeAsset)loaded!;
        var single = assets.Load<ProbeAsset>("single")!;
        var a = assets.Load<ProbeAsset>("things/a")!;

        Assert.Equal(("B", "things/b"), (b.Title, b.AssetName));
        Assert.Equal((3, ProbeMode.Run), (single.Level, a.Mode));
        Assert.Equal(new[] { single, a }, b.Links);
        Assert.Same(a, single.Next);
        Assert.Same(b, assets.Load("things/b"));
        // Instances are kept per DataAssets, so a second one over the same folder builds its own.
        Assert.NotSame(a, new DataAssets(_content.Root).Load("things/a"));
    }

    [Fact]
    public void A_file_of_its_own_wins_over_a_collection_entry_of_the_same_name()
    {
        // Both files offer "things/a". The single file takes only that name, and "things/b" still
        // comes from the collection.
        _content.Write("data/things.json", SceneReaderTests.ThingsCollection)
            .Write("data/things/a.json", """{ "type": "ProbeAsset", "Title": "own file" }""");
        var assets = new DataAssets(_content.Root);
        Assert.Equal("own file", assets.Load<ProbeAsset>("things/a")!.Title);
        Assert.Equal("B", assets.Load<ProbeAsset>("things/b")!.Title);
    }

    [Fact]
    public void Assets_naming_each_other_in_a_cycle_share_their_instances()
    {
        // While x is being filled its Next asks for y, whose Next asks for x again. The unfinished
        // x has to be handed out there, or loading would never end.
        _content.Write("data/loop.json", """
            { "assets": {
                "x": { "type": "ProbeAsset", "Next": "asset:loop/y" },
                "y": { "type": "ProbeAsset", "Next": "asset:loop/x" }
            } }
            """);
        var assets = new DataAssets(_content.Root);
        var x = assets.Load<ProbeAsset>("loop/x")!;
        Assert.Same(x, x.Next!.Next);
    }

    /// <summary>
    /// The last column says whether an asset comes back. A bad field is reported and the rest of
    /// the asset is still built, whereas a bad type, file or name gives nothing. For "../outside" a
    /// valid file does exist above the data folder, so the error is a refusal and not a missing
    /// file.
    /// </summary>
    [Theory]
    [InlineData("data/a.json", """{ "Title": "t" }""", "a", "data/a.json: a.type: missing", false)]
    [InlineData("data/a.json", """{ "type": "Nope" }""", "a", "data/a.json: a.type: unknown asset type: no component or data-asset class named \"Nope\"", false)]
    [InlineData("data/a.json", """{ "type": "DataProbe" }""", "a", "data/a.json: a.type: DataProbe is not a data asset class", false)]
    [InlineData("data/a.json", """{ "type": "ProbeAsset", "Levle": 1 }""", "a", "data/a.json: a.Levle: unknown field", true)]
    [InlineData("data/a.json", """{ "type": "ProbeAsset", "Level": "high" }""", "a", "data/a.json: a.Level: expected an integer", true)]
    [InlineData("data/a.json", """{ "type": "ProbeAsset", "Next": "asset:gone" }""", "a", "data/a.json: a.Next: unknown asset \"gone\"", true)]
    [InlineData("data/a.json", """{ "type": "ProbeAsset", "OnUse": [ { "target": "nowhere", "op": "X" } ] }""", "a", "data/a.json: a.OnUse[0].target: bad target", true)]
    [InlineData("data/a.json", """{ "type": "ProbeAsset", """, "a", "data/a.json: malformed JSON", false)]
    [InlineData("data/a.json", """{ "assets": {} }""", "a", "data/a.json: is a collection", false)]
    [InlineData("data/set.json", """{ "assets": { "b": { "type": "ProbeAsset" } } }""", "set/a", "data/set.json: no asset \"a\"", false)]
    [InlineData("data/set.json", """{ "assets": { "a": { "type": "ProbeAsset", "Level": 1.5 } } }""", "set/a", "data/set.json: set/a.Level: expected an integer", true)]
    [InlineData("data/set.json", """{ "assets": [ ] }""", "set/a", "data/set.json: not a collection", false)]
    [InlineData("data/set.json", """{ "assets": { "a": { """, "set/a", "data/set.json: malformed JSON", false)]
    [InlineData("data/other.json", "{}", "a", "data/a.json: not found", false)]
    [InlineData("data/other.json", "{}", "set/a", "data/set/a.json: not found, nor a collection data/set.json", false)]
    [InlineData("outside.json", """{ "type": "ProbeAsset" }""", "../outside", "refused", false)]
    [InlineData("data/a.json", """{ "type": "ProbeAsset" }""", "/a", "refused", false)]
    public void A_broken_asset_reports_its_file_name_and_field(string file, string text, string name, string error, bool built)
    {
        _content.Write(file, text);
        var assets = new DataAssets(_content.Root);
        // The result can be true while errors is not empty, so a caller has to look at both.
        Assert.Equal(built, assets.TryLoad(name, out var asset, out var errors));
        Assert.Equal(built, asset is not null);
        Assert.Contains(error, Assert.Single(errors));
        // The text up to the first colon is the file path, and the message must begin with it.
        // "refused" has no colon, so there only the leading "data" is checked.
        Assert.StartsWith(error.Contains(':') ? error[..error.IndexOf(':')] : "data", errors[0]);
    }
}
