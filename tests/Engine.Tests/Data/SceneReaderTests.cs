/*
 * Checks what SceneReader makes of correct content: the object tree, references, converted field
 * values, shared assets and listed names. The constants hold one large scene and its two asset
 * files; WriteMain puts them in a folder, for the tests here and for JsonSceneSourceTests, and
 * ReadMain reads them back without a host. Conversions drives a second group of tests, each of
 * which reads a scene with a single field set.
 */
using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using static Escape.Engine.Tests.Data.DataFixtures;

namespace Escape.Engine.Tests.Data;

public sealed class SceneReaderTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public SceneReaderTests() => TypeRegistry.Register(typeof(DataFixtures).Assembly);

    public void Dispose() => _content.Dispose();

    /// <summary>A scene touching every kind of value, with references pointing both ways through the file.</summary>
    public const string MainScene = """
        {
          // comments and trailing commas are fine
          "objects": [
            {
              "name": "Canvas",
              "sortingOrder": 3,
              "rect": { "pos": [10, 20], "size": [1080, 1920], "anchor": [0, 1], "pivot": [0.25, 0.75], "scale": 2, "rotation": 90 },
              "components": [
                {
                  "type": "DataProbe",
                  "Count": 42,
                  "Mode": "Jump",
                  "Offset": [1, -2.5],
                  "Position": [1, 2, 3],
                  "Tint": "#ff000080",
                  "Numbers": [3, 1, 2],
                  "Names": ["a", "b"],
                  "Step": { "Key": "outer", "Weight": 2, "At": [5, 6], "Inner": { "Key": "inner" }, "Where": "@Late" },
                  "Steps": [ { "Key": "s0" }, { "Key": "s1", "Weight": 9 } ],
                  "Later": "@Late/Inner",
                  "Other": "@Canvas/Dup",
                  "Frame": "@Canvas/Pic",
                  "Picture": "@Canvas/Pic",
                  "Target": "@Late#IProbeTarget",
                  "Receiver": "@Late",
                  "Objects": ["@Canvas", "@Late/Inner"],
                  "_secret": 7,
                  "Hidden": "shh",
                  "Title": "by property",
                  "Asset": "asset:single",
                  "Assets": ["asset:things/a", "asset:single"],
                  "OnFire": [
                    { "target": "@Late#DataReceiver", "op": "Ping" },
                    { "target": "@Late#DataReceiver", "op": "Say", "arg": "hello" },
                    { "target": "@Late#DataReceiver", "op": "Count", "arg": 3 },
                    { "target": "@Late#DataReceiver", "op": "Scale", "arg": 2.5 },
                    { "target": "@Late#DataReceiver", "op": "Toggle", "arg": true },
                    { "target": "@Late#DataReceiver", "op": "Take", "arg": "asset:things/a" },
                    { "target": "@Canvas/Dup", "op": "SetActive", "arg": false },
                    { "target": "@Late#DataReceiver", "op": "NoSuchOp" },
                  ],
                },
              ],
              "children": [
                { "name": "Dup", "children": [ { "name": "Mark" } ] },
                { "name": "Dup", "active": false },
                { "name": "Pic", "rect": { "scale": [1, -1] }, "components": [ { "type": "Image", "enabled": false, "Sprite": "rooms/1_1_1", "Color": "#00ff00" } ] },
              ],
            },
            {
              "name": "Late",
              "components": [
                { "type": "DataReceiver" },
                { "type": "DataProbe", "Other": "@Canvas/Dup/Mark", "Label": "second" },
              ],
              "children": [ { "name": "Inner" } ],
            },
          ],
        }
        """;

    /// <summary>
    /// Next leads into the collection file below, so loading this asset also needs an entry from
    /// another file.
    /// </summary>
    public const string SingleAsset = """{ "type": "ProbeAsset", "Title": "one", "Level": 3, "Next": "asset:things/a" }""";

    /// <summary>
    /// An entry is addressed by the file name and its key: "a" in data/things.json is things/a.
    /// Entry b refers both to another file and to a neighbour in its own.
    /// </summary>
    public const string ThingsCollection = """
        { "assets": {
            "a": { "type": "ProbeAsset", "Title": "A", "Mode": "Run" },
            "b": { "type": "ProbeAsset", "Title": "B", "Links": ["asset:single", "asset:things/a"] },
        } }
        """;

    /// <summary>
    /// The file names matter, because references in the texts use them: asset:single needs
    /// data/single.json. Returns the folder so that a caller can chain more writes.
    /// </summary>
    public static ContentFolder WriteMain(ContentFolder content) =>
        content.Write("scenes/Main.json", MainScene)
            .Write("data/single.json", SingleAsset)
            .Write("data/things.json", ThingsCollection);

    private SceneLoadResult ReadMain()
    {
        WriteMain(_content);
        return SceneReader.Read(_content.Root, "Main", new DataAssets(_content.Root));
    }

    [Fact]
    public void Main_scene_reads_without_errors_into_a_detached_tree()
    {
        var (roots, errors) = ReadMain();
        Assert.Empty(errors);
        Assert.NotNull(roots);
        Assert.Equal(new[] { "Canvas", "Late" }, roots.Select(r => r.Name));
        // The reader only builds objects. They belong to no scene until a host takes them in.
        Assert.All(roots, r => Assert.Null(r.Scene));
        var canvas = roots[0];
        Assert.Equal(3, canvas.SortingOrder);
        // Siblings may share a name, and they keep their file order.
        Assert.Equal(new[] { "Dup", "Dup", "Pic" }, canvas.Children.Select(c => c.Name));
        Assert.False(canvas.Children[1].ActiveSelf);
        // The first Dup has no "active" key, so this also fixes the default as active.
        Assert.True(canvas.Children[0].ActiveSelf);

        var t = canvas.Transform;
        Assert.Equal(new Vector2(10, 20), t.AnchoredPosition);
        Assert.Equal(new Vector2(1080, 1920), t.Size);
        Assert.Equal(new Vector2(0, 1), t.Anchor);
        Assert.Equal(new Vector2(0.25f, 0.75f), t.Pivot);
        // A single number sets both axes, so 2 becomes (2, 2). Pic below uses the list form to
        // flip just the y axis.
        Assert.Equal(new Vector2(2, 2), t.LocalScale);
        Assert.Equal(90f, t.Rotation);
        Assert.Equal(new Vector2(1, -1), canvas.Children[2].Transform.LocalScale);

        var image = canvas.Children[2].GetComponent<Image>()!;
        Assert.False(image.Enabled);
        Assert.Equal("rooms/1_1_1", image.Sprite);
        // Six hex digits leave alpha at 1, so #00ff00 is opaque green.
        Assert.Equal(new Color(0, 1, 0, 1), image.Color);
    }

    [Fact]
    public void References_resolve_forwards_backwards_by_field_type_and_by_interface()
    {
        var (roots, errors) = ReadMain();
        Assert.Empty(errors);
        var canvas = roots![0];
        var late = roots[1];
        var probe = canvas.GetComponent<DataProbe>()!;
        var receiver = late.GetComponent<DataReceiver>()!;

        // Canvas comes before Late in the file, so its references can only be resolved once the
        // objects after it exist too.
        Assert.Same(late.Find("Inner"), probe.Later);
        Assert.Same(canvas.Children[0], probe.Other);
        Assert.Same(canvas.Children[2].Transform, probe.Frame);
        Assert.Same(canvas.Children[2].GetComponent<Image>(), probe.Picture);
        // Target names an interface after the #, and the component that implements it is found.
        // Receiver gives only the object and goes by field type, although Late also carries a
        // DataProbe.
        Assert.Same(receiver, probe.Target);
        Assert.Same(receiver, probe.Receiver);
        Assert.Equal(new[] { canvas, late.Find("Inner")! }, probe.Objects);
        Assert.Same(late, probe.Step!.Where);

        // Late has exactly one DataProbe. Its reference points backwards and goes on through the
        // first Dup to Mark, which the second Dup does not have.
        var second = late.GetComponents<DataProbe>().Single();
        Assert.Equal("second", second.Label);
        Assert.Same(canvas.Children[0].Children[0], second.Other);
    }

    [Fact]
    public void Private_scene_fields_nested_records_and_lists_are_filled()
    {
        var (roots, errors) = ReadMain();
        Assert.Empty(errors);
        var probe = roots![0].GetComponent<DataProbe>()!;
        // The file sets the private field by its own name, _secret; the Secret property only reads
        // it. The error tests show that "Secret" is not accepted as a key.
        Assert.Equal(7, probe.Secret);
        Assert.Equal("shh", probe.HiddenValue);
        Assert.Equal("by property", probe.Title);
        Assert.Equal(new[] { 3, 1, 2 }, probe.Numbers);
        Assert.Equal(new List<string> { "a", "b" }, probe.Names);
        Assert.Equal("outer", probe.Step!.Key);
        Assert.Equal(2, probe.Step.Weight);
        Assert.Equal(new Vector2(5, 6), probe.Step.At);
        Assert.Equal("inner", probe.Step.Inner!.Key);
        // s0 gives no Weight and keeps 0, so list elements start from defaults and take nothing
        // from their neighbours.
        Assert.Equal(new[] { ("s0", 0), ("s1", 9) }, probe.Steps.Select(s => (s.Key, s.Weight)));
        // All eight count, NoSuchOp included. Reading does not check that an operation exists,
        // which is why the scene loads without errors.
        Assert.Equal(8, probe.OnFire.BoundOperationCount);
        Assert.Equal("scenes/Main.json: Canvas#DataProbe.OnFire[1]", probe.OnFire.Bindings[1].Where);
    }

    [Fact]
    public void Assets_are_shared_between_fields_and_carry_their_names()
    {
        var (roots, errors) = ReadMain();
        Assert.Empty(errors);
        var probe = roots![0].GetComponent<DataProbe>()!;
        Assert.Equal("single", probe.Asset!.AssetName);
        Assert.Equal("one", probe.Asset.Title);
        // Same instance, not an equal copy: within one DataAssets a name stands for one object,
        // whether it is reached from a field, a list, another asset or an event argument.
        Assert.Same(probe.Asset, probe.Assets[1]);
        Assert.Equal("things/a", probe.Assets[0].AssetName);
        Assert.Same(probe.Assets[0], probe.Asset.Next);
        // Binding 5 is the Take operation. Its "asset:things/a" text has already become the asset
        // object when the event is raised.
        Assert.Same(probe.Assets[0], probe.OnFire.Bindings[5].Argument);
    }

    /// <summary>
    /// Each row is a DataProbe member, raw JSON text and the expected value. The text goes into the
    /// file unchanged, so a string needs its own quotes: "\"hi\"" is read as hi. Hex 80 in a colour
    /// is 128, hence 128 / 255f, and mode 1 gives the same value as the name Run.
    /// </summary>
    public static TheoryData<string, string, object?> Conversions => new()
    {
        { "Count", "42", 42 },
        { "Count", "-7", -7 },
        { "Big", "9000000000", 9000000000L },
        { "Speed", "1.5", 1.5f },
        { "Speed", "3", 3f },
        { "Ratio", "0.125", 0.125 },
        { "Label", "\"hi\"", "hi" },
        { "Label", "null", null },
        { "Flag", "true", true },
        { "Maybe", "3", 3 },
        { "Maybe", "null", null },
        { "Mode", "\"Jump\"", ProbeMode.Jump },
        { "Mode", "1", ProbeMode.Run },
        { "Offset", "[1, -2.5]", new Vector2(1, -2.5f) },
        { "Position", "[1, 2, 3]", new Vector3(1, 2, 3) },
        { "Tint", "\"#ff8000\"", new Color(1, 128 / 255f, 0, 1) },
        { "Tint", "\"#00000080\"", new Color(0, 0, 0, 128 / 255f) },
        { "Numbers", "[]", Array.Empty<int>() },
        { "Numbers", "[1, 2, 3]", new[] { 1, 2, 3 } },
        { "Names", "[\"a\", \"b\"]", new List<string> { "a", "b" } },
        { "Range", "{ \"Min\": 1, \"Max\": 4 }", new ProbeRange { Min = 1, Max = 4 } },
        { "Tag", "{ \"Name\": \"x\", \"Mode\": \"Run\" }", new ProbeTag { Name = "x", Mode = ProbeMode.Run } },
        { "Title", "\"property\"", "property" },
        { "Enabled", "false", false },
        { "Other", "null", null },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Values_convert_to_the_field_type(string field, string json, object? expected)
    {
        // For the row Count and 42 the component becomes { "type": "DataProbe", "Count": 42 }.
        _content.Scene("One", $$"""[ { "name": "Root", "components": [ { "type": "DataProbe", "{{field}}": {{json}} } ] } ]""");
        var (roots, errors) = SceneReader.Read(_content.Root, "One", new DataAssets(_content.Root));
        Assert.Empty(errors);
        var probe = roots![0].GetComponent<DataProbe>()!;
        // Looks for a public field first and then for a property. A field that holds null also
        // falls through, but the result stays null because no property shares its name; the rows
        // that expect null rely on this.
        var member = typeof(DataProbe).GetField(field)?.GetValue(probe) ?? typeof(DataProbe).GetProperty(field)?.GetValue(probe);
        Assert.Equal(expected, member);
    }

    [Fact]
    public void Scene_and_asset_names_are_listed_with_collection_entries()
    {
        // Adds a scene in a subfolder, and a file in data/things/ next to the collection
        // data/things.json, so that both ways of forming a things/ name are present.
        WriteMain(_content).Scene("sub/Other", "[]").Write("data/things/c.json", """{ "type": "ProbeAsset" }""");
        Assert.Equal(new[] { "Main", "sub/Other" }, SceneReader.SceneNames(_content.Root));
        var assets = new DataAssets(_content.Root);
        // Entries of the collection and the single file c merge into one ordered list, and the
        // collection file itself is not listed as "things".
        Assert.Equal(new[] { "single", "things/a", "things/b", "things/c" }, assets.AssetNames());
        Assert.All(assets.AssetNames(), name =>
        {
            // Listing and loading must agree: a listed name loads, without errors, as an asset
            // that carries that same name.
            Assert.True(assets.TryLoad(name, out var asset, out var errors));
            Assert.Empty(errors);
            Assert.Equal(name, asset!.AssetName);
        });
    }
}
