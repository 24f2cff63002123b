using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Escape.Game;
using Xunit.Abstractions;

namespace Escape.Desktop.Tests;

/// <summary>
/// The real game killed again and again on one save folder, at the moments that write: around pick-ups, solves,
/// their cut-scenes, an item use and the front-door finale, and at random ones. After each kill the next start
/// finds a store that parses, holds only numbers, keeps everything earned before the run and never an item taken
/// but neither held nor used; at the end each part of the play is finished from where the kills left it.
/// ESCAPE_KILL_COUNT sets the number of kills (a CI share by default).
/// </summary>
[Collection("Long window runs")]
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int CiKills = 45;

    private readonly string _data = Directory.CreateTempSubdirectory("kill-tests").FullName;

    private readonly Random _random = new(20270102);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private string Saves => Path.Combine(_data, "preferences.json");

    [WindowFact]
    public void A_game_killed_at_the_moments_that_write_keeps_a_sound_store_and_is_finished_from_where_it_stands()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("ESCAPE_KILL_COUNT"), out var n) ? n : CiKills;
        var house = new StageScript();
        // Each part with the lines the game prints as it writes there: a pick-up, a solve, an item used and taken from
        // the bar, the finale's music and the ending's start.
        var parts = new (string Name, Func<Dictionary<string, int>?> Start, string[] Script, string[] Moments, Func<Dictionary<string, int>, bool> Done)[]
        {
            ("first room", () => new Dictionary<string, int>(), house.FirstRoom(), ["アイテム取得", "正解の順番", "True", "選択解除"],
                s => Has(s, "getCrankSmall", "getShinkansenToy", "getCrankBig", "openStudyDeskLower")),
            ("child's-room door", () => house.AllDoneBut("useChildRoomKey", "ChildRoomKey", "useEntranceKey"), house.UseOn("1_19_1", "ItemUse_ChildRoomKey"),
                ["使用成功", "アイテム削除", "選択解除"], s => Has(s, "useChildRoomKey")),
            ("front door", () => house.AllDoneBut("useEntranceKey", "EntranceKey"), house.UseOn("3_1_1", "ItemUse_EntranceKey"),
                ["使用成功", "アイテム削除", "BGM2", "Destroying banner view", "セリフ数"], s => s.GetValueOrDefault("isGoingOnGame") == 0 && Has(s, "useEntranceKey")),
        };
        var killed = 0;
        var ranOut = 0;
        var watch = Stopwatch.StartNew();
        for (var p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            if (part.Start() is { } start)
                File.WriteAllText(Saves, JsonSerializer.Serialize(start));
            var share = (kills - killed) / (parts.Length - p);
            for (var k = 0; k < share; k++)
            {
                var before = Store();
                var moment = KillOnce(part.Script, part.Moments);
                CheckAfterKill(before, $"{part.Name}, kill {k} ({moment})");
                if (moment == "ran out")
                {
                    k--;
                    Assert.True(++ranOut < kills + 10, $"{part.Name}: the runs keep ending before their moment comes");
                }
                else
                    killed++;
                // A run that got to the end of its part before the kill starts the part again.
                if (part.Done(Store()) && part.Start() is { } again)
                    File.WriteAllText(Saves, JsonSerializer.Serialize(again));
            }
            // Finishable from where the last kill left it: the script run to its end finishes the part.
            for (var tries = 0; tries < 3 && !part.Done(Store()); tries++)
            {
                var result = RunningGame.Run(_data, TimeSpan.FromMinutes(5), part.Script.Concat(["--frames", StageScript.Frames(part.Script).ToString(CultureInfo.InvariantCulture)]).ToArray());
                Assert.True(result.ExitCode == 0, result.ToString());
                Assert.DoesNotContain("[error]", result.All);
            }
            Assert.True(part.Done(Store()), $"{part.Name} is not finished from where the kills left it: {JsonSerializer.Serialize(Store())}");
        }
        output.WriteLine($"{killed} kills ({ranOut} runs ended before their moment) in {watch.Elapsed.TotalSeconds:0} s");
        Assert.True(killed >= kills, $"only {killed} kills");
    }

    // Starts the part's script and kills the game a moment after a line that writes (or, one time in four, at a
    // random moment of the run). A run that ends first (the moment did not come) counts as no kill.
    private string KillOnce(string[] script, string[] moments)
    {
        using var game = RunningGame.Start(_data, script.Concat(["--frames", StageScript.Frames(script).ToString(CultureInfo.InvariantCulture)]).ToArray());
        string moment;
        if (_random.Next(4) == 0)
        {
            moment = "random";
            game.WaitForLine(l => l.Contains("SoundManager: instance created", StringComparison.Ordinal));
            Thread.Sleep(_random.Next(0, 3000));
        }
        else
        {
            moment = moments[_random.Next(moments.Length)];
            var line = moment;
            game.WaitForLine(l => l.Contains(line, StringComparison.Ordinal));
            Thread.Sleep(_random.Next(0, 40));
        }
        if (!game.HasExited && game.TryKill())
        {
            game.WaitForExit();
            return moment;
        }
        game.WaitForExit();
        return "ran out";
    }

    private void CheckAfterKill(Dictionary<string, int> before, string when)
    {
        Assert.False(Directory.EnumerateFiles(_data, "preferences.json.damaged-*").Any(), $"{when}: the store was found damaged");
        var after = Store();
        // Nothing earned before the run is lost; only what a game takes back (a held item used, the game under way
        // ended, a switch) may go from 1 to 0.
        foreach (var (key, value) in before)
            if (value == 1 && !key.StartsWith("has", StringComparison.Ordinal) && key is not ("isGoingOnGame" or "BGMEnabled" or "SEEnabled") && !FinaleLeft(key, after))
                Assert.True(after.GetValueOrDefault(key) == 1, $"{when}: \"{key}\" was lost");
        // A pick-up is written whole: an item taken is held or used, never gone.
        foreach (var (key, value) in after)
            if (key.StartsWith("get", StringComparison.Ordinal) && value == 1)
            {
                var item = key[3..];
                Assert.True(after.GetValueOrDefault("has" + item) == 1 || after.GetValueOrDefault("use" + item) == 1, $"{when}: {item} was taken but is neither held nor used");
            }
    }

    // A game left during the finale gets its key back and the door its locked look at the next start.
    private static bool FinaleLeft(string key, Dictionary<string, int> after) =>
        key == "useEntranceKey" && after.GetValueOrDefault("isGoingOnGame") == 1;

    // The store as the next start reads it: absent is empty, anything else must be one object of numbers.
    private Dictionary<string, int> Store()
    {
        if (!File.Exists(Saves))
            return new();
        var text = File.ReadAllText(Saves);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    private static bool Has(Dictionary<string, int> store, params string[] keys) => keys.All(k => store.GetValueOrDefault(k) == 1);
}

/// <summary>Scripted input for the house in the real window, placed from the scene file.</summary>
internal sealed class StageScript
{
    // The stage's curtain lifts at three seconds (180 frames).
    private const int FirstFrame = 200;

    private readonly SceneLayout _stage = new("Stage1Scene");

    /// <summary>The frames a script needs to play out, with room for the longest cut-scene after its last click (the finale).</summary>
    public static int Frames(string[] script) =>
        script.Where(a => a.Contains('@')).Select(a => int.Parse(a[(a.LastIndexOf('@') + 1)..], CultureInfo.InvariantCulture)).DefaultIfEmpty(FirstFrame).Max() + 1500;

    /// <summary>The upper drawer's wheels, the toy box's buttons and the lower drawer's wheels, each item taken.</summary>
    public string[] FirstRoom()
    {
        var s = new List<string> { "--scene", "Stage1Scene" };
        var f = FirstFrame;
        Dials(s, ref f, "1_2_1", ["Dial_DeskUpper_1", "Dial_DeskUpper_2", "Dial_DeskUpper_3"], [4, 2, 7]);
        Take(s, ref f, "1_2_1", "ItemGet_CrankSmall");
        Goto(s, ref f, "1_5_1");
        foreach (var button in new[] { 2, 4, 1, 3 })
            Click(s, ref f, "1_5_1", "Btn_ToyBox_" + button, 20);
        f += 200;
        Take(s, ref f, "1_5_1", "ItemGet_ShinkansenToy");
        Dials(s, ref f, "1_3_1", ["Dial_DeskLower_1", "Dial_DeskLower_2", "Dial_DeskLower_3"], [1, 3, 0]);
        Take(s, ref f, "1_3_1", "ItemGet_CrankBig");
        return [.. s];
    }

    /// <summary>The only item in the bar selected and used on a spot.</summary>
    public string[] UseOn(string viewpoint, string spot)
    {
        var s = new List<string> { "--scene", "Stage1Scene" };
        var f = FirstFrame;
        Goto(s, ref f, viewpoint);
        s.AddRange(["--click", $"105,1700@{f}"]);
        f += 10;
        Click(s, ref f, viewpoint, spot, 30);
        return [.. s];
    }

    /// <summary>
    /// Every lock solved, every thing operated and every item used, as the game records them, but for
    /// <paramref name="key"/>; the game under way, and <paramref name="held"/> the one item in the bar.
    /// </summary>
    public Dictionary<string, int> AllDoneBut(string key, string held, string also = "")
    {
        var components = _stage.All().SelectMany(o => o.Components).ToList();
        var keys = components.OfType<JudgeMatchAll>().Select(j => j.SaveKey)
            .Concat(components.OfType<JudgeSequence>().Select(j => j.SaveKey))
            .Concat(components.OfType<TapObjectInteract>().Select(i => i.unlockKey))
            .Concat(components.OfType<TapItemUse>().SelectMany(u => u.itemUseEvents).Where(e => e is not null).Select(e => "use" + e!.itemId))
            .Where(k => k.Length > 0 && k != key && k != also && k != "use" + held);
        var store = keys.Distinct().ToDictionary(k => k, _ => 1);
        // A used item was taken first.
        foreach (var used in store.Keys.Where(k => k.StartsWith("use", StringComparison.Ordinal)).ToList())
            store["get" + used[3..]] = 1;
        store["isInitializeOnce"] = 1;
        store["isGoingOnGame"] = 1;
        store["get" + held] = 1;
        store["has" + held] = 1;
        return store;
    }

    private void Dials(List<string> s, ref int f, string viewpoint, string[] dials, int[] answer)
    {
        Goto(s, ref f, viewpoint);
        for (var i = 0; i < dials.Length; i++)
            for (var n = 0; n < answer[i]; n++)
                Click(s, ref f, viewpoint, dials[i], 6);
        f += 200;
    }

    // A pick-up opens the item's close view; its close button gives the room back.
    private void Take(List<string> s, ref int f, string viewpoint, string pickUp)
    {
        Click(s, ref f, viewpoint, pickUp, 60);
        var close = _stage.CanvasRect("Canvas/ItemDetail/Panel/CloseButton");
        s.AddRange(["--click", Point(new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2)) + "@" + f]);
        f += 40;
    }

    private static void Goto(List<string> s, ref int f, string viewpoint)
    {
        s.AddRange(["--goto", $"{viewpoint}@{f}"]);
        f += 20;
    }

    private void Click(List<string> s, ref int f, string viewpoint, string thing, int then)
    {
        s.AddRange(["--click", Point(_stage.OnScreen(viewpoint, thing)) + "@" + f]);
        f += then;
    }

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0},{p.Y:0}");
}
