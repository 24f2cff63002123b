/*
 * Checks how TypeRegistry turns a simple class name into a type. Engine classes are found without
 * registration, while the fixtures need the constructor's Register call. Find answers failure with
 * null and a reason in its out argument, and the last test follows that reason into a scene error.
 */
using Escape.Engine.Data;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Data;

public sealed class TypeRegistryTests
{
    /// <summary>Shares its simple name with <see cref="DataFixtures.TwinProbe"/>.</summary>
    public sealed class TwinProbe : Component
    {
    }

    public TypeRegistryTests() => TypeRegistry.Register(typeof(DataFixtures).Assembly);

    [Fact]
    public void Engine_classes_are_found_without_registration_and_registering_twice_is_harmless()
    {
        // The constructor has already registered this assembly, so this is at least the second
        // time, and it must still be listed once.
        TypeRegistry.Register(typeof(DataFixtures).Assembly);
        Assert.Equal(1, TypeRegistry.Assemblies.Count(a => a == typeof(DataFixtures).Assembly));
        Assert.Equal(typeof(Image), TypeRegistry.Find("Image", out _));
        Assert.Equal(typeof(DataFixtures.DataProbe), TypeRegistry.Find("DataProbe", out _));
        Assert.Null(TypeRegistry.Find("Graphic", out var error));
        Assert.Contains("named \"Graphic\"", error);
    }

    [Fact]
    public void Two_classes_of_one_simple_name_are_an_error_naming_both()
    {
        Assert.Null(TypeRegistry.Find("TwinProbe", out var error));
        // Both classes have the same simple name, so only the full names, which include the
        // enclosing class, tell a reader which two collide.
        Assert.Contains(typeof(TwinProbe).FullName!, error);
        Assert.Contains(typeof(DataFixtures.TwinProbe).FullName!, error);

        // ReadJson takes the text directly, and the path serves as the label in errors; no such
        // file is written. The scene uses no assets, so any folder will do for DataAssets.
        var result = SceneReader.ReadJson("""{ "objects": [ { "name": "A", "components": [ { "type": "TwinProbe" } ] } ] }""", "scenes/Twins.json", new DataAssets(Path.GetTempPath()));
        var line = Assert.Single(result.Errors);
        Assert.StartsWith("scenes/Twins.json: A#TwinProbe: unknown component type: \"TwinProbe\" is ambiguous", line);
        Assert.Contains(typeof(TwinProbe).FullName!, line);
    }
}
