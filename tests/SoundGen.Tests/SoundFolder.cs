/*
 * Locates content/sounds once, when the class is initialized, and gives the tests its paths,
 * decoded clips and expected names. The name arrays are the tests' own list, kept apart from
 * ClipCatalog so that the two can be compared; a clip added to one must be added to the other.
 * Names turns any of these lists into theory rows.
 */
namespace Escape.Tools.SoundGen.Tests;

/// <summary>The committed content/sounds folder and the clips the game asks for by name.</summary>
public static class SoundFolder
{
    public static readonly string[] Music = { "BGM1", "BGM2" };

    public static readonly string[] Ambience =
    {
        "DefaultAmbience", "AmbienceLiving", "AmbienceKitchen", "AmbienceBath", "AmbienceOutside", "AmbienceChildRoom",
    };

    public static readonly string[] Effects =
    {
        "MenuPanel", "TitleCancel", "ItemGet", "Correct", "Key1", "Door4", "Door5", "Door6", "Input3", "Input4", "Input5",
        "Box2", "Bath", "Boil", "Stove", "BallerinaRotate", "Baloon", "Potya", "ItemSet2", "ItemSet", "Zokin", "ゴシゴシ音", "NES",
        "Open1", "Open2", "Open3", "Press1", "Press2", "Press3", "Move1", "Move2",
        "Marimba1", "Marimba2", "Marimba3", "Marimba4", "Marimba5", "Marimba6", "Marimba7", "Marimba8",
        "Wrong", "Message", "Switch", "Paper", "Drawer", "Clock",
    };

    public static IEnumerable<string> AllNames => Music.Concat(Ambience).Concat(Effects);

    public static string Directory { get; } = Find();

    public static string PathOf(string name) => System.IO.Path.Combine(Directory, name + ".wav");

    /// <summary>
    /// A file that fails to decode fails the calling test with the decoder's reason; a missing file
    /// throws from ReadAllBytes instead.
    /// </summary>
    public static WavData Read(string name)
    {
        var data = WavFile.Decode(File.ReadAllBytes(PathOf(name)), out var error);
        Assert.True(data != null, $"{name}.wav: {error}");
        return data!;
    }

    public static TheoryData<string> Names(IEnumerable<string> names)
    {
        var data = new TheoryData<string>();
        foreach (var name in names)
            data.Add(name);
        return data;
    }

    private static string Find()
    {
        // Walks up from the test's output folder to the one holding the solution file. If none
        // does, the exception arises during static initialization, so even tests that only want
        // the names fail.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Escape.slnx")))
                return System.IO.Path.Combine(dir.FullName, "content", "sounds");
        }
        throw new InvalidOperationException("Escape.slnx not found above " + AppContext.BaseDirectory);
    }
}
