using Escape.Tools.HouseGen.Art;
using Escape.Tools.HouseGen.Art.Kit;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Tests;

/// <summary>Reads the house as the player sees it, to hold each puzzle's answer against its clue.</summary>
internal sealed class HouseClues
{
    private readonly HouseDescription _house = RealHouse.Create();
    private readonly HouseIndex _index;

    public HouseClues() => _index = new HouseIndex(_house);

    public Thing Find(string vp, string name) => _index.ThingsOf(vp).Single(t => t.Thing.Name == name).Thing;

    /// <summary>The value a thing's state carries ("open:6 2 9" gives "6 2 9").</summary>
    public string Value(string vp, string name) => ArtKit.StateValue(Find(vp, name).State, "");

    /// <summary>The clue picture's tokens, in order.</summary>
    public string[] Clue(string vp, string name) => Symbols.Tokens(Value(vp, name));

    public IReadOnlyList<int> Answer(string saveKey) => _house.Puzzles.Single(p => p.SaveKey == saveKey).Answer;

    /// <summary>The values of the things named prefix1 … prefixN (a row of buttons).</summary>
    public List<string> Looks(string vp, string prefix, int n) => [.. Enumerable.Range(1, n).Select(i => Value(vp, prefix + i))];

    /// <summary>The values of a cycling widget's faces, in the order it shows them.</summary>
    public List<string> Faces(string vp, string name) => [.. ((CycleTap)Find(vp, name).Tap).States.Select(s => ArtKit.StateValue(s, ""))];

    public static int[] IndexOf(IEnumerable<string> clue, IReadOnlyList<string> widgets) => [.. clue.Select(c => widgets.ToList().IndexOf(c))];
}
