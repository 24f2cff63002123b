using System.Text.Json;
using Escape.Engine.Data;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Settings;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>
/// A headless game over the shipped scenes, sounds and data, with the shipped string tables or tables of the test's
/// own: so the title, the opening and the ending are played exactly as they ship, and their texts can be broken.
/// The simulated advertising network keeps each advert on screen until the test closes it.
/// </summary>
internal sealed class ScreenRig : IDisposable
{
    private static readonly string[] Shared = ["scenes", "data", "sounds", "art"];

    private readonly TempContent _content = new();

    /// <param name="tables">Replaces shipped tables (both languages): table name to JSON, or null to remove the table.</param>
    /// <param name="settings">The player's settings file; none by default.</param>
    public ScreenRig(MemoryPreferenceStore? store = null, IReadOnlyDictionary<string, string?>? tables = null, SettingsFile? settings = null)
    {
        foreach (var shared in Shared)
            Directory.CreateSymbolicLink(Path.Combine(_content.Root, shared), Path.Combine(StageContent.Root, shared));
        foreach (var lang in new[] { "ja", "en" })
        {
            Directory.CreateDirectory(Path.Combine(_content.Root, "text", lang));
            foreach (var file in Directory.GetFiles(Path.Combine(StageContent.Root, "text", lang)))
                File.Copy(file, Path.Combine(_content.Root, "text", lang, Path.GetFileName(file)));
        }
        foreach (var (table, json) in tables ?? new Dictionary<string, string?>())
        {
            if (json is null)
                foreach (var lang in new[] { "ja", "en" })
                    File.Delete(Path.Combine(_content.Root, "text", lang, table + ".json"));
            else
                _content.WriteTable(table, json);
        }
        TypeRegistry.Register(GameAssembly.Assembly);
        Assets = new DataAssets(_content.Root);
        Network = new SimulatedAdNetwork(Adverts);
        var services = new PlatformServices { Ads = Network, Settings = settings ?? SettingsFile.Defaults() };
        T = new GameTestHost(store: store, contentRoot: _content.Root, services: services,
            sceneFiles: new JsonSceneSource(_content.Root, Assets), assets: Assets);
    }

    public GameTestHost T { get; }

    /// <summary>The adverts on screen; nothing closes them but the test.</summary>
    public HeadlessAdPresenter Adverts { get; } = new();

    public SimulatedAdNetwork Network { get; }

    public DataAssets Assets { get; }

    public GameHost Host => T.Host;

    public RecordingUrlOpener Browser => (RecordingUrlOpener)Host.Services.Browser;

    public string Scene => Host.Scenes.ActiveSceneName;

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        Host.LoadSceneNow(scene);
        T.Step();
    }

    public SceneObject Find(string path) => Host.World.Find(path) ?? throw new InvalidOperationException($"No {path} in the running world.");

    public T1 Get<T1>() where T1 : Component =>
        Host.World.FindComponents<T1>().FirstOrDefault() ?? throw new InvalidOperationException($"No {typeof(T1).Name} in the running world.");

    public void Tap(string path) => Host.TapOn(Find(path));

    /// <summary>The label text of an object.</summary>
    public string Label(string path) => Find(path).GetComponent<Text>()!.Value;

    /// <summary>An entry of a table in the language the game reads, as the file holds it.</summary>
    public string? Entry(string table, string key)
    {
        var file = Path.Combine(_content.Root, "text", Host.Localization.SelectedLanguage, table + ".json");
        var entries = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(file))!;
        return entries.GetValueOrDefault(key);
    }

    /// <summary>Is an interstitial on screen?</summary>
    public bool InterstitialShown => Adverts.Current is { Kind: AdKind.Interstitial, IsOpen: true };

    /// <summary>Closes the interstitial on screen and lets its close arrive.</summary>
    public void CloseInterstitial()
    {
        Assert.True(InterstitialShown, "an interstitial should be on screen");
        Assert.True(Adverts.PressClose());
        T.Step(2);
    }

    /// <summary>Steps frames until the scene named is active (at most <paramref name="seconds"/>).</summary>
    public void RunUntilScene(string scene, double seconds = 60)
    {
        var until = Host.Clock.UnscaledTime + seconds;
        while (Host.Scenes.ActiveSceneName != scene && Host.Clock.UnscaledTime < until)
            T.Step();
    }

    public void Dispose()
    {
        T.Dispose();
        // The links go first, so nothing of the shipped content can be deleted through them.
        foreach (var shared in Shared)
            Directory.Delete(Path.Combine(_content.Root, shared));
        _content.Dispose();
    }
}
