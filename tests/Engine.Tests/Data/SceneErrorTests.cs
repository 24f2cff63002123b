/*
 * Feeds SceneReader one kind of broken input at a time and checks the exact place and wording of
 * the errors it returns. Tests write a file into a ContentFolder, call Read or DataAssets
 * directly, and take the result apart into roots and errors; no host or log is involved. Two
 * outcomes are kept apart: a bad value or key costs an error while the tree is still built, but an
 * unreadable, missing or refused file gives null roots. Locations are written as object path, then
 * # and component, then . and field, then [n] for a list index.
 */
using Escape.Engine.Data;
using static Escape.Engine.Tests.Data.DataFixtures;

namespace Escape.Engine.Tests.Data;

public sealed class SceneErrorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row starts
    /// with its own ContentFolder.
    /// </summary>
    private readonly ContentFolder _content = new();

    /// <summary>
    /// Component types are looked up by simple name, so the fixture assembly must be registered
    /// before the first read or DataProbe would be an unknown type.
    /// </summary>
    public SceneErrorTests() => TypeRegistry.Register(typeof(DataFixtures).Assembly);

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Builds a new DataAssets on each call, so no asset loaded by an earlier read can affect the
    /// errors of this one.
    /// </summary>
    private SceneLoadResult Read(string name) => SceneReader.Read(_content.Root, name, new DataAssets(_content.Root));

    /// <summary>The component under test sits on Root/Kid; each case breaks one thing and keeps a "Label" that must still load.</summary>
    [Theory]
    [InlineData("""{ "type": "NoSuchThing" }""", "Root/Kid#NoSuchThing", "unknown component type")]
    [InlineData("""{ "type": "ProbeAsset" }""", "Root/Kid#ProbeAsset", "not a component class")]
    [InlineData("""{ "Label": "still" }""", "Root/Kid.components[0]", "\"type\" is missing")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Bogus": 1 }""", "Root/Kid#DataProbe.Bogus", "unknown field")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "_unmarked": 1 }""", "Root/Kid#DataProbe._unmarked", "unknown field")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Secret": 1 }""", "Root/Kid#DataProbe.Secret", "unknown field")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Count": "many" }""", "Root/Kid#DataProbe.Count", "expected an integer")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Count": 1.5 }""", "Root/Kid#DataProbe.Count", "expected an integer")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Count": 3000000000 }""", "Root/Kid#DataProbe.Count", "out of range")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Flag": 1 }""", "Root/Kid#DataProbe.Flag", "expected true or false")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Count": null }""", "Root/Kid#DataProbe.Count", "null is not")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Mode": "jump" }""", "Root/Kid#DataProbe.Mode", "\"jump\" is not a ProbeMode")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Mode": 9 }""", "Root/Kid#DataProbe.Mode", "9 is not a value of ProbeMode")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Tint": "red" }""", "Root/Kid#DataProbe.Tint", "expected a colour")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Offset": [1] }""", "Root/Kid#DataProbe.Offset", "expected [x, y]")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Numbers": [1, "x", 3] }""", "Root/Kid#DataProbe.Numbers[1]", "expected an integer")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Step": { "Nope": 1 } }""", "Root/Kid#DataProbe.Step.Nope", "unknown field")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Other": "@Root/Nobody" }""", "Root/Kid#DataProbe.Other", "unresolved reference \"@Root/Nobody\"")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Other": "Root" }""", "Root/Kid#DataProbe.Other", "expected a reference")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Picture": "@Root" }""", "Root/Kid#DataProbe.Picture", "Root has no Image")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Receiver": "@Root/Kid#DataProbe" }""", "Root/Kid#DataProbe.Receiver", "is a DataProbe, not a DataReceiver")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Receiver": "@Root/Kid#Nothing" }""", "Root/Kid#DataProbe.Receiver", "has no component Nothing")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Asset": "asset:missing/thing" }""", "Root/Kid#DataProbe.Asset", "unknown asset \"missing/thing\"")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Asset": "asset:../outside" }""", "Root/Kid#DataProbe.Asset", "refused")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "Asset": "single" }""", "Root/Kid#DataProbe.Asset", "expected an asset")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "OnFire": [ { "target": "@Ghost", "op": "Ping" } ] }""", "Root/Kid#DataProbe.OnFire[0].target", "unresolved reference \"@Ghost\"")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "OnFire": [ { "target": "@Root#Nope", "op": "Ping" } ] }""", "Root/Kid#DataProbe.OnFire[0].target", "has no component Nope")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "OnFire": [ { "target": "@Root" } ] }""", "Root/Kid#DataProbe.OnFire[0]", "needs \"target\" and \"op\"")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "OnFire": [ { "target": "@Root", "op": "X", "arg": [1] } ] }""", "Root/Kid#DataProbe.OnFire[0].arg", "expected a string, number")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "OnFire": [ { "target": "@Root", "op": "X", "arg": "asset:nope" } ] }""", "Root/Kid#DataProbe.OnFire[0].arg", "unknown asset \"nope\"")]
    [InlineData("""{ "type": "DataProbe", "Label": "still", "OnFire": { "target": "@Root" } }""", "Root/Kid#DataProbe.OnFire", "expected a list")]
    public void A_broken_component_reports_one_error_naming_file_path_and_field_and_the_load_goes_on(string component, string location, string message)
    {
        // The asset "single" exists, so the row that writes "single" without the asset: prefix
        // fails for its form and not because the asset is missing.
        _content.Write("data/single.json", """{ "type": "ProbeAsset" }""");
        // With $$ a hole needs double braces and single braces stay literal JSON. The row's
        // component lands on Kid under Root, which is why the expected locations begin with
        // Root/Kid.
        _content.Scene("Broken", $$"""[ { "name": "Root", "children": [ { "name": "Kid", "components": [ {{component}} ] } ] } ]""");
        var (roots, errors) = Read("Broken");
        // Exactly one error: a single fault must not set off others. For Numbers [1, "x", 3] only
        // element [1] is reported, and the elements around it stay silent.
        var error = Assert.Single(errors);
        // The closing ": " pins the whole location. An error at OnFire[0].target would not pass
        // for a row that expects OnFire[0].
        Assert.StartsWith($"scenes/Broken.json: {location}: ", error);
        Assert.Contains(message, error);
        Assert.NotNull(roots);
        var kid = roots[0].Find("Kid")!;
        // The first three rows name no usable component class, so Kid has no DataProbe and only
        // its own survival is checked. In the other rows the component stays and just the broken
        // field is skipped.
        if (kid.GetComponent<DataProbe>() is { } probe)
        {
            Assert.Equal("still", probe.Label);
            // A rejected value leaves the field at its default instead of a near fit: 1.5 is not
            // cut to 1, 3000000000 is above int's limit of 2147483647 and is not wrapped, and mode
            // 9 is not cast to the enum.
            Assert.Equal(0, probe.Count);
            Assert.Equal(ProbeMode.Idle, probe.Mode);
            // A reference to a component of the wrong type, here a DataProbe where a DataReceiver
            // is wanted, is dropped and not assigned.
            Assert.Null(probe.Receiver);
        }
    }

    /// <summary>
    /// These rows break keys of the object itself, so the location has no # part. A child without a
    /// name cannot be named in the path and is given by its position instead, as in
    /// Root/children[0].
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Root", "rect": { "pos": "left" } }""", "Root.rect.pos", "expected [x, y]")]
    [InlineData("""{ "name": "Root", "rect": { "scale": true } }""", "Root.rect.scale", "expected [x, y]")]
    [InlineData("""{ "name": "Root", "rect": { "spin": 1 } }""", "Root.rect.spin", "unknown key")]
    [InlineData("""{ "name": "Root", "activ": false }""", "Root.activ", "unknown key")]
    [InlineData("""{ "name": "Root", "active": "no" }""", "Root.active", "expected true or false")]
    [InlineData("""{ "name": "Root", "sortingOrder": "top" }""", "Root.sortingOrder", "expected an integer")]
    [InlineData("""{ "name": "Root", "children": [ { "rect": {} } ] }""", "Root/children[0]", "\"name\" is missing")]
    [InlineData("""{ "name": "Root", "children": {} }""", "Root.children", "expected a list")]
    public void A_broken_object_key_is_reported_with_its_path(string obj, string location, string message)
    {
        // Scene is handed only the list of objects. A file made of the bare list would be refused,
        // as the unreadable-file test below shows.
        _content.Scene("Broken", $"[ {obj} ]");
        var (roots, errors) = Read("Broken");
        var error = Assert.Single(errors);
        Assert.StartsWith($"scenes/Broken.json: {location}: ", error);
        Assert.Contains(message, error);
        // The object survives its bad key, even when its children value is not a list.
        Assert.Equal("Root", Assert.Single(roots!).Name);
    }

    [Fact]
    public void Every_error_of_a_file_is_reported_not_just_the_first()
    {
        // Spreads the faults out: two on one component three levels deep, a wrong value and a dead
        // reference, and a third under another root. Reading must go on past a bad field, a bad
        // component and a bad root.
        _content.Scene("Three", """
            [
              { "name": "Canvas", "children": [ { "name": "Panels", "children": [ { "name": "1_1_1", "components": [
                  { "type": "DataProbe", "Count": "x", "Other": "@Canvas/Missing", "Label": "ok" } ] } ] } ] },
              { "name": "Menu", "components": [ { "type": "DataProbe", "Nope": 1 } ] }
            ]
            """);
        var (roots, errors) = Read("Three");
        Assert.NotNull(roots);
        // The count rules out duplicates, and the Contains checks below leave the order of the
        // errors open.
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("scenes/Three.json: ", e));
        Assert.Contains(errors, e => e.StartsWith("scenes/Three.json: Canvas/Panels/1_1_1#DataProbe.Count: expected an integer"));
        Assert.Contains(errors, e => e.StartsWith("scenes/Three.json: Canvas/Panels/1_1_1#DataProbe.Other: unresolved reference"));
        Assert.Contains(errors, e => e.StartsWith("scenes/Three.json: Menu#DataProbe.Nope: unknown field"));
        Assert.Equal("ok", roots[0].Find("Panels/1_1_1")!.GetComponent<DataProbe>()!.Label);
    }

    /// <summary>
    /// The trailing comma in the first row is allowed, as MainScene uses them too; the missing
    /// closing brackets make it malformed. The second row is valid JSON with the wrong shape, so it
    /// gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "A", } """, "malformed JSON")]
    [InlineData("""[ { "name": "A" } ]""", "expected { \"objects\"")]
    [InlineData("", "malformed JSON")]
    public void An_unreadable_file_is_one_error_and_no_scene(string text, string message)
    {
        // Write stores the text as it is, which these rows need because the outer shape of the
        // file is what they test.
        _content.Write("scenes/Bad.json", text);
        var (roots, errors) = Read("Bad");
        Assert.Null(roots);
        var error = Assert.Single(errors);
        Assert.StartsWith("scenes/Bad.json: ", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_missing_scene_file_is_one_error()
    {
        var (roots, errors) = Read("Nowhere");
        Assert.Null(roots);
        // Compared in full: the message has only the file and the reason, since there is no object
        // to point at.
        Assert.Equal("scenes/Nowhere.json: not found", Assert.Single(errors));
    }

    /// <summary>
    /// The rows cover climbing at the start and in the middle of a name, rooted paths, backslashes
    /// and drive letters. Nothing here depends on the platform, so the last two forms must be
    /// refused on Linux as well, where they are ordinary file name characters.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("..\\outside")]
    [InlineData("C:/outside")]
    [InlineData("")]
    public void Scene_names_cannot_leave_the_scenes_folder(string name)
    {
        // Real files wait at both places a climbing name could reach. Taken from the scenes
        // folder, "../outside" and "a/../../outside" lead to the content root; taken from the
        // content root, they lead to its parent.
        File.WriteAllText(Path.Combine(_content.Parent, "outside.json"), """{ "objects": [ { "name": "Escaped" } ] }""");
        _content.Write("outside.json", """{ "objects": [ { "name": "Escaped" } ] }""");
        var (roots, errors) = Read(name);
        Assert.Null(roots);
        // "refused" and not "not found": the name itself is turned down, whether or not a file
        // exists there.
        Assert.Contains("refused", Assert.Single(errors));
    }

    [Fact]
    public void Asset_fields_cannot_reference_scene_objects()
    {
        _content.Write("data/bad.json", """{ "type": "ProbeAsset", "SceneThing": "@Root", "Title": "kept" }""");
        var assets = new DataAssets(_content.Root);
        // TryLoad returns true although there is an error. True means that an asset came back, so
        // callers have to look at the error list as well.
        Assert.True(assets.TryLoad("bad", out var asset, out var errors));
        Assert.Equal("kept", ((ProbeAsset)asset!).Title);
        // For assets the location starts with the asset's name, here bad, where a scene error has
        // the object path.
        Assert.StartsWith("data/bad.json: bad.SceneThing: data assets cannot reference scene objects", Assert.Single(errors));
    }
}
