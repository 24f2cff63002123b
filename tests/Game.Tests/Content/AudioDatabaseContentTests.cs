/*
 * Checks that the shipped sound catalogue loads without errors, contains the names the code plays
 * and lists no name twice. LoadCatalogue does the shared work: it registers a clip for each entry
 * in the raw JSON and then reads the same file through the data loader, and both tests examine the
 * lists it returns.
 */
using System.Text.Json;
using Escape.Engine.Audio;
using Escape.Engine.Data;

namespace Escape.Game.Tests;

/// <summary>The shipped sound catalogue, read through the data loader with its clips registered by code.</summary>
public class AudioDatabaseContentTests
{
    private static readonly string[] MusicTheCodeNames = ["BGM1", "BGM2"];

    /// <summary>
    /// These must match the catalogue's spelling exactly, odd spellings included, since the
    /// comparison is by plain string equality.
    /// </summary>
    private static readonly string[] EffectsTheCodeNames =
    [
        "MenuPanel", "TitleCancel", "ItemGet", "Correct", "Key1", "Door4", "Door5", "Door6", "Input3", "Input4", "Input5",
        "Box2", "BallerinaRotate", "Bath", "Boil", "Stove", "Baloon", "Potya", "ItemSet2", "Zokin", "NES", "ItemSet", "ゴシゴシ音",
    ];

    private static AudioDatabase LoadCatalogue(GameTestHost t)
    {
        var root = StageContent.Root;
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "data", "AudioDatabase.json")));
        // Takes each array in the file as a list of entries, whatever its name, and registers the
        // clips before loading so that the loader can resolve the references.
        foreach (var list in json.RootElement.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.Array))
            foreach (var entry in list.Value.EnumerateArray())
                t.Host.Audio.Clips.Register(new AudioClip(entry.GetProperty("clip").GetString()!, 1));
        TypeRegistry.Register(GameAssembly.Assembly);
        var assets = new DataAssets(root);
        // The loader's own errors become the failure message.
        Assert.True(assets.TryLoad("AudioDatabase", out var asset, out var errors), string.Join("\n", errors));
        Assert.Empty(errors);
        return Assert.IsType<AudioDatabase>(asset);
    }

    [Fact]
    public void Every_name_the_code_asks_for_is_in_its_list_with_a_clip()
    {
        using var t = new GameTestHost();
        var catalogue = LoadCatalogue(t);
        Assert.All(catalogue.bgmClips.Concat(catalogue.sfxClips).Concat(catalogue.ambienceClips).Concat(catalogue.specificAmbienceClips),
            e => Assert.NotNull(e.clip));
        // The first argument is the containing set, so the catalogue may hold more names than the
        // code uses but must not lack one.
        Assert.Subset(catalogue.bgmClips.Select(e => e.name).ToHashSet(), MusicTheCodeNames.ToHashSet());
        Assert.Subset(catalogue.sfxClips.Select(e => e.name).ToHashSet(), EffectsTheCodeNames.ToHashSet());
        Assert.Contains(catalogue.ambienceClips, e => e.name == "DefaultAmbience");
    }

    [Fact]
    public void No_name_is_listed_twice()
    {
        using var t = new GameTestHost();
        var catalogue = LoadCatalogue(t);
        // The four lists are joined before counting, so a name shared by, say, music and effects
        // also fails. The comparison is ordinal, so names differing only in case count as
        // different.
        var names = catalogue.bgmClips.Concat(catalogue.sfxClips).Concat(catalogue.ambienceClips).Concat(catalogue.specificAmbienceClips)
            .Select(e => e.name).ToArray();
        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
    }
}
