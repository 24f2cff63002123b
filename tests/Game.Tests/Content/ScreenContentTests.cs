/*
 * Checks the shipped scenes in two ways. ShippedComponents reads a scene's file into components
 * without running it, and the first two theories count service components in that list. The last
 * theory loads a scene into a ScreenRig, runs a few frames and walks the live components, looking
 * up what they refer to in the names supplied by HouseContentTests, SceneReader and the content
 * folder. Its misses gather in one list that is asserted at the end, so a single run reports them
 * together.
 */
using System.Text.Json;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>
/// The scenes around the stage as they ship: each carries the run-long services, and in each running one every
/// picture, clip, text key, scene name and binding resolves.
/// </summary>
public class ScreenContentTests
{
    private static readonly string[] Languages = ["ja", "en"];

    /// <summary>
    /// The names come from scenes.json itself, so a scene added to that list is tested without
    /// touching this class. A missing "scenes" property throws here, before a test body runs.
    /// </summary>
    public static TheoryData<string> GameScenes()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(StageContent.Root, "scenes", "scenes.json")));
        var data = new TheoryData<string>();
        foreach (var name in json.RootElement.GetProperty("scenes").EnumerateArray())
            data.Add(name.GetString()!);
        return data;
    }

    // Every component of a shipped scene as its file declares it, before anything runs.
    private static List<Component> ShippedComponents(string scene)
    {
        // The game's component types are registered before the read, because the scene file refers
        // to them and the reader has to find them.
        TypeRegistry.Register(GameAssembly.Assembly);
        var (roots, errors) = SceneReader.Read(StageContent.Root, scene, new DataAssets(StageContent.Root));
        Assert.Empty(errors);
        // Nested objects are flattened along with the roots, so a component counts wherever it
        // sits in the tree. The roots are used only after the errors are known to be empty.
        return roots!.SelectMany(r => r.DescendantsAndSelf()).SelectMany(o => o.Components).ToList();
    }

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void Every_scene_of_the_game_carries_the_sound_service_and_the_screenshot_tool(string scene)
    {
        var components = ShippedComponents(scene);
        // Single fails on two as well as on none, so a duplicated service breaks the test just
        // like a missing one.
        Assert.Single(components.OfType<ShotScreen>());
        Assert.Single(components.OfType<SoundManager>());
        Assert.Single(components.OfType<AudioLoader>());
    }

    [Theory]
    [InlineData("TitleScene", false)]
    [InlineData("Stage1Scene", true)]
    [InlineData("EndingScene", false)]
    public void The_scenes_that_move_on_through_an_interstitial_hold_one_and_the_advert_start_up(string scene, bool stage)
    {
        var components = ShippedComponents(scene);
        Assert.Single(components.OfType<ShowInterstitialAds>());
        Assert.Single(components.OfType<AdManager>());
        Assert.Single(components.OfType<AppOpenAdManager>());
        Assert.Single(components.OfType<MainScene>());
        // The banner's strip is where the title's and the ending's buttons are.
        Assert.Equal(stage ? 1 : 0, components.OfType<ShowBannerAds>().Count());
        // With stage true exactly one is required, otherwise exactly zero: a reward component
        // added to TitleScene fails here.
        Assert.Equal(stage ? 1 : 0, components.OfType<ShowRewardAds>().Count());
    }

    [Theory]
    [InlineData("TitleScene")]
    [InlineData("OpeningScene")]
    [InlineData("EndingScene")]
    public void In_the_running_scene_every_picture_clip_text_scene_name_and_binding_resolves(string scene)
    {
        using var rig = new ScreenRig();
        rig.Load(scene);
        rig.T.Step(3);
        // Gathered after three frames, so objects created by then are included; inactive ones
        // count too, which covers panels that start hidden.
        var components = rig.Host.World.AllObjects(includeInactive: true).SelectMany(o => o.Components).ToList();
        var clips = HouseContentTests.CatalogueNames();
        var scenes = SceneReader.SceneNames(StageContent.Root).ToHashSet();
        var problems = new List<string>();
        // Adds one problem per language that lacks the key: a key present in ja but absent from en
        // gives a single line naming en and the table.
        void Text(Component where, string table, string key)
        {
            foreach (var lang in Languages.Where(l => !HouseContentTests.TableKeys(l, table).Contains(key)))
                problems.Add($"{where.SceneObject.Path}: no text \"{key}\" in {lang}/{table}");
        }
        // Only the form of the address is tested by parsing it; nothing is requested over the
        // network.
        void Address(Component where, string field, string address)
        {
            if (!WebUrl.TryParse(address, out _))
                problems.Add($"{where.SceneObject.Path}: {field} \"{address}\" is not a web address");
        }
        void Scene(Component where, string name)
        {
            if (!scenes.Contains(name))
                problems.Add($"{where.SceneObject.Path}: loads the unknown scene \"{name}\"");
        }

        // An image with a blank sprite name is allowed and skipped; only a named picture has to
        // exist.
        foreach (var image in components.OfType<Image>().Where(i => !string.IsNullOrWhiteSpace(i.Sprite)))
            if (!HouseContentTests.ArtExists(image.Sprite))
                problems.Add($"{image.SceneObject.Path}: no picture \"{image.Sprite}\"");
        foreach (var c in components)
        {
            // A component type without a case here is not an error; it goes straight on to the
            // binding check below.
            switch (c)
            {
                case TitleManagement title:
                    // These keys are literals, not read from the component, so a further key used
                    // by the title has to be added here to be covered.
                    foreach (var key in new[] { "title", "confirmationText", "confirmationButtonYes", "confirmationButtonNo" })
                        Text(c, title.targetTableName, key);
                    if (!clips.Contains(title.bgmName))
                        problems.Add($"{c.SceneObject.Path}: no clip \"{title.bgmName}\"");
                    Address(c, nameof(title.lineUrl), title.lineUrl);
                    Address(c, nameof(title.xUrl), title.xUrl);
                    break;
                case LocalizedLabel label:
                    Text(c, label.table, label.entryKey);
                    break;
                case StartNewGame:
                    Scene(c, StartNewGame.NextScene);
                    break;
                case LoadGame:
                    Scene(c, LoadGame.NextScene);
                    break;
                case OpeningManagement opening:
                    Text(c, opening.localizedStringTable, opening.titleKey);
                    Scene(c, opening.nextSceneName);
                    break;
                case EndingManagement ending:
                    // The dialogue keys come from the component's own data, while "title" and
                    // "review" are appended by hand.
                    foreach (var key in ending.dialogueEntryKeys.Append("title").Append("review"))
                        Text(c, ending.targetTableName, key);
                    Scene(c, "TitleScene");
                    Address(c, nameof(ending.lineUrl), ending.lineUrl);
                    Address(c, nameof(ending.xUrl), ending.xUrl);
                    Address(c, nameof(ending.googlePlayUrl), ending.googlePlayUrl);
                    break;
            }
            // Runs for every component, whichever case matched, and names the object path,
            // component type and event field of each binding that does not resolve.
            foreach (var (field, e) in HouseContentTests.Events(c))
                foreach (var unresolved in e.UnresolvedBindings())
                    problems.Add($"{c.SceneObject.Path}#{c.GetType().Name}.{field}: {unresolved}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // A running scene can also fail by logging an error, even when the list of problems is
        // empty.
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }
}
