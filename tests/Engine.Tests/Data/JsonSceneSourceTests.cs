/*
 * Runs scenes read from JSON through a real GameHost and checks what goes live, what is logged and
 * when a load fails. The constructor registers the fixture types and swaps the log's sinks for an
 * in-memory one; a test then writes content files, usually builds a host with NewHost, loads a
 * scene and reads failures back through Errors. Log is static state, so the class belongs to the
 * serial "Engine statics" collection and takes its sink off again in Dispose.
 */
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using static Escape.Engine.Tests.Data.DataFixtures;

namespace Escape.Engine.Tests.Data;

[Collection("Engine statics")]
public sealed class JsonSceneSourceTests : IDisposable
{
    private readonly ContentFolder _content = new();
    private readonly MemoryLogSink _log = new();

    public JsonSceneSourceTests()
    {
        TypeRegistry.Register(typeof(DataFixtures).Assembly);
        Log.ClearSinks();
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _content.Dispose();
    }

    private GameHost NewHost()
    {
        // Scene source and host share one DataAssets, so an asset reached through a scene field
        // and one loaded through host.Assets come from the same store.
        var assets = new DataAssets(_content.Root);
        return new GameHost(new HostOptions { Scenes = new JsonSceneSource(_content.Root, assets), Assets = assets, ContentRoot = _content.Root });
    }

    /// <summary>
    /// Keeps Error lines only. Warnings drop out, so a test can raise an event whose target is
    /// missing and still expect an empty result here.
    /// </summary>
    private string[] Errors() => _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    [Fact]
    public void A_loaded_scene_goes_live_and_its_event_reaches_every_bound_method()
    {
        SceneReaderTests.WriteMain(_content);
        var host = NewHost();
        host.LoadSceneNow("Main");
        host.Step(1 / 60f);
        Assert.Empty(Errors());
        Assert.Equal("Main", host.Scenes.ActiveSceneName);

        var canvas = host.World.Find("Canvas")!;
        var probe = canvas.GetComponent<DataProbe>()!;
        var receiver = host.World.Find("Late")!.GetComponent<DataReceiver>()!;
        Assert.True(probe.IsActiveAndEnabled);
        // Children[0] is the first of two objects named Dup. It must start active, or the
        // SetActive(false) binding would have no visible effect below.
        Assert.True(canvas.Children[0].ActiveInHierarchy);

        probe.Fire();
        // OnFire holds eight bindings: these six reach the receiver in file order, the seventh
        // switches off Dup, and the eighth, at zero-based index 7, names the operation that fails.
        Assert.Equal(new[] { "Ping", "Say:hello", "Count:3", "Scale:2.5", "Toggle:True", "Take:things/a" }, receiver.Calls);
        Assert.False(canvas.Children[0].ActiveSelf);
        // An operation that does not exist is only found out when raised, and names where it was bound.
        var missing = Assert.Single(Errors());
        Assert.Contains("NoSuchOp", missing);
        Assert.Contains("scenes/Main.json: Canvas#DataProbe.OnFire[7]", missing);
    }

    [Fact]
    public void The_host_exposes_the_asset_store_and_asset_events_find_their_targets_in_the_running_scene()
    {
        SceneReaderTests.WriteMain(_content);
        _content.Write("data/hook.json", """
            { "type": "ProbeAsset", "OnUse": [
                { "target": "@Late#DataReceiver", "op": "Say", "arg": "from asset" },
                { "target": "asset:single", "op": "ToString" }
            ] }
            """);
        var host = NewHost();
        var hook = host.Assets!.Load<ProbeAsset>("hook")!;
        Assert.Empty(Errors());

        hook.OnUse.Invoke();
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no @Late#DataReceiver in the running scene"));

        host.LoadSceneNow("Main");
        hook.OnUse.Invoke();
        // One entry, not two: the call raised before the scene was loaded is lost, not held back
        // and replayed.
        Assert.Equal(new[] { "Say:from asset" }, host.World.Find("Late")!.GetComponent<DataReceiver>()!.Calls);
        Assert.Empty(Errors());
    }

    [Fact]
    public void Build_logs_every_error_once_and_still_builds_the_scene()
    {
        _content.Write("data/flawed.json", """{ "type": "ProbeAsset", "Level": "x" }""");
        _content.Scene("Flawed", """
            [ { "name": "Root", "components": [ { "type": "DataProbe", "Count": "x", "Nope": 1, "Asset": "asset:flawed" } ] } ]
            """);
        var host = NewHost();
        host.LoadSceneNow("Flawed");
        Assert.Equal("Flawed", host.Scenes.ActiveSceneName);
        // The scene's own two errors come first, then the one from the asset it refers to. Exact
        // equality also proves that none is logged twice.
        Assert.Equal(new[]
        {
            "scenes/Flawed.json: Root#DataProbe.Count: expected an integer, got \"x\"",
            "scenes/Flawed.json: Root#DataProbe.Nope: unknown field: DataProbe has no public field, settable property or [SceneField] member of that name",
            "data/flawed.json: flawed.Level: expected an integer, got \"x\"",
        }, Errors());
        Assert.NotNull(host.World.Find("Root")!.GetComponent<DataProbe>()!.Asset);

        _log.Clear();
        host.LoadSceneNow("Flawed");
        // The same host keeps its asset store, so the second load repeats the two scene errors but
        // not the asset's: 2 lines instead of 3.
        Assert.Equal(2, Errors().Length);
    }

    [Fact]
    public void A_malformed_scene_is_not_built_and_the_old_scene_stays()
    {
        SceneReaderTests.WriteMain(_content);
        _content.Write("scenes/Bad.json", """{ "objects": [ { "name": """);
        var host = NewHost();
        host.LoadSceneNow("Main");
        var op = host.Scenes.LoadScene("Bad")!;
        host.Step(1 / 60f);
        Assert.True(op.Failed);
        Assert.Equal("Main", host.Scenes.ActiveSceneName);
        Assert.StartsWith("scenes/Bad.json: malformed JSON", Assert.Single(Errors()));
    }

    [Theory]
    [InlineData("""{ "objects": [ { "name": """, false, "scenes/Bad.json: malformed JSON")]
    [InlineData("""{ "objects": [ { "name": "Root", "components": [ { "type": "DataProbe", "Count": "x" } ] } ] }""", true, "scenes/Bad.json: Root#DataProbe.Count")]
    public void Load_hands_back_the_errors_it_logs_with_the_roots_when_there_are_any(string json, bool built, string error)
    {
        _content.Write("scenes/Bad.json", json);
        var assets = new DataAssets(_content.Root);
        var result = new JsonSceneSource(_content.Root, assets).Load("Bad");
        // Errors alone do not mean failure; null Roots does. Text cut off midway gives no roots,
        // while a bad Count gives roots and one error.
        Assert.Equal(built, result.Roots is not null);
        Assert.StartsWith(error, Assert.Single(result.Errors));
        Assert.Equal(result.Errors, Errors());
    }

    [Fact]
    public void A_scene_name_that_leaves_the_content_folder_does_not_exist()
    {
        // A loadable scene really exists where "../../Escape" leads from the scenes folder, so the
        // failure has to come from the refusal and not from a missing file.
        File.WriteAllText(Path.Combine(_content.Parent, "Escape.json"), """{ "objects": [] }""");
        var host = NewHost();
        var op = host.Scenes.LoadScene("../../Escape")!;
        Assert.True(op.Failed);
        Assert.Contains(Errors(), e => e.Contains("refused"));
    }
}
