/*
 * Starts the shipped game on a content folder with one thing damaged and checks that a single log
 * message names the damage. Damage rewrites or removes files in a DamagedContent folder first;
 * only then is a StageContent built on that folder's root. PlayTheFirstLock drives the game by
 * taps and stepped time from the title to the first item behind a lock. The log lines gathered on
 * the way are printed and checked once the play-through is over.
 */
using System.Text.RegularExpressions;
using Escape.Engine.Diagnostics;
using Escape.Engine.Ui;
using Escape.Tools.HouseGen.Scene;
using Xunit.Abstractions;

namespace Escape.Game.Tests;

/// <summary>
/// The shipped game over a content folder with one file damaged: the damage is told in one clear line naming the
/// file and the field or key, and the game still starts at its title and plays the first room's first lock.
/// </summary>
public class BrokenContentTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each row gives the name of a case in Damage and two fragments that must stand in the same
    /// log message. The fragments are free text, so for the sounds the clip name comes first and
    /// the path follows as the detail.
    /// </summary>
    [Theory]
    [InlineData("truncated-scene", "scenes/OpeningScene.json", "malformed")]
    [InlineData("truncated-viewpoint", "data/viewpoints/1_5_1.json", "malformed")]
    [InlineData("wrong-type", "scenes/Stage1Scene.json", "Msg_Window#TapMessageShow.messageKey")]
    [InlineData("unknown-component", "scenes/Stage1Scene.json", "NoSuchComponent")]
    [InlineData("zero-byte-sound", "Press1", "sounds/Press1.wav")]
    [InlineData("truncated-sound", "Drawer", "sounds/Drawer.wav")]
    [InlineData("missing-table", "Messages.json", "\"Messages\"")]
    [InlineData("missing-entry", "Messages.json", "'Window'")]
    public void One_damaged_file_is_named_with_its_field_and_the_game_still_plays_what_is_intact(string damage, string file, string detail)
    {
        using var content = new DamagedContent();
        Damage(content, damage);
        using var stage = new StageContent(root: content.Root);

        try
        {
            PlayTheFirstLock(stage);
        }
        finally
        {
            // Printed in the finally block, so a play-through that fails halfway still leaves the
            // game's warnings and errors in the test output.
            foreach (var l in stage.T.Logs.Lines.Where(l => l.Level >= LogLevel.Warning))
                output.WriteLine($"{l.Level}: {l.Message}");
        }
        var problems = stage.T.Logs.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();
        // Both fragments must meet in one message; a file named in one line and its field in
        // another would not pass.
        Assert.Contains(problems, m => m.Contains(file, StringComparison.Ordinal) && m.Contains(detail, StringComparison.Ordinal));
        // Told once, not again at every tap that meets it.
        var errors = stage.T.Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // Equal only when no error text occurs twice. Warnings are not held to this.
        Assert.Equal(errors.Distinct(), errors);
    }

    private static void Damage(DamagedContent content, string damage)
    {
        switch (damage)
        {
            case "truncated-scene":
                content.Write("scenes/OpeningScene.json", Half(DamagedContent.Shipped("scenes/OpeningScene.json")));
                break;
            case "truncated-viewpoint":
                content.Write("data/viewpoints/1_5_1.json", Half(DamagedContent.Shipped("data/viewpoints/1_5_1.json")));
                break;
            case "wrong-type":
                // Turns the text value into a number, so the file stays well-formed JSON and only
                // the field's type is wrong.
                content.Write("scenes/Stage1Scene.json", DamagedContent.Shipped("scenes/Stage1Scene.json").Replace("\"messageKey\": \"Window\"", "\"messageKey\": 3"));
                break;
            case "unknown-component":
                // Only the first TapMessageShow becomes unknown; the other ones in the scene keep
                // their type.
                content.Write("scenes/Stage1Scene.json", ReplaceFirst(DamagedContent.Shipped("scenes/Stage1Scene.json"), "\"type\": \"TapMessageShow\"", "\"type\": \"NoSuchComponent\""));
                break;
            case "zero-byte-sound":
                content.WriteBytes("sounds/Press1.wav", []);
                break;
            case "truncated-sound":
                // The first 30 bytes end inside the header of a WAV file, whose RIFF and fmt parts
                // alone take 36, so no sample is left.
                content.WriteBytes("sounds/Drawer.wav", File.ReadAllBytes(Path.Combine(StageContent.Root, "sounds/Drawer.wav"))[..30]);
                break;
            case "missing-table":
                // Taken from both languages, so neither can stand in for the other.
                content.Remove("text/ja/Messages.json");
                content.Remove("text/en/Messages.json");
                break;
            case "missing-entry":
                // The pattern takes the entry together with its trailing comma, which keeps the
                // rest valid JSON; it relies on another entry following "Window" in the table.
                foreach (var lang in new[] { "ja", "en" })
                    content.Write($"text/{lang}/Messages.json", Regex.Replace(DamagedContent.Shipped($"text/{lang}/Messages.json"), "\\s*\"Window\":\\s*\"[^\"]*\",", ""));
                break;
            default:
                // A row whose damage name has no case fails here instead of running over intact
                // content.
                throw new ArgumentException(damage);
        }
    }

    /// <summary>
    /// Integer division: a text of 101 characters keeps its first 50. The outer brace is then never
    /// closed, which makes the JSON malformed.
    /// </summary>
    private static string Half(string text) => text[..(text.Length / 2)];

    private static string ReplaceFirst(string text, string what, string with)
    {
        // Asserts that the text was found, so a change in the shipped scene shows up here and not
        // as a scene left undamaged.
        var at = text.IndexOf(what, StringComparison.Ordinal);
        Assert.True(at >= 0, what);
        return text[..at] + with + text[(at + what.Length)..];
    }

    private static void PlayTheFirstLock(StageContent stage)
    {
        stage.Host.LoadSceneNow("TitleScene");
        stage.T.Step();
        stage.Tap("Canvas/NewGameButton");
        // When the opening cannot be loaded, these two seconds run out with the title still
        // active, and the branch below carries on from there.
        RunUntilScene(stage, "OpeningScene", 2);
        if (stage.Host.Scenes.ActiveSceneName == "TitleScene")
        {
            // No opening to show (the desktop shows its error screen): the game begun goes on from Continue at the
            // next start.
            stage.Host.LoadSceneNow("TitleScene");
            stage.T.Step();
            // An enabled Continue button shows that the new game was recorded although its opening
            // never appeared.
            Assert.True(stage.Find("Canvas/ContinueButton").GetComponent<Button>()!.Interactable);
            stage.Tap("Canvas/ContinueButton");
        }
        RunUntilScene(stage, StageContent.Stage, 40);
        Assert.Equal(StageContent.Stage, stage.Host.Scenes.ActiveSceneName);
        stage.T.Advance(3.1);
        stage.Tap(stage.Thing("1_1_1", "Msg_Window"));
        stage.T.Advance(1);
        // With the message key or the component damaged the tap may open no message, so there may
        // be nothing to close.
        if (stage.Find("Canvas/Message/ClosePanel").ActiveInHierarchy)
            stage.Tap("Canvas/Message/ClosePanel");
        stage.Tap(stage.Thing("1_1_1", "Move_1_2_1"));
        Assert.Equal("1_2_1", stage.Viewpoint);
        var puzzle = SceneCommand.House().Puzzles.First(p => p.SaveKey == "openStudyDeskUpper");
        HouseProgress.Solve(stage, puzzle);
        // Gives the solved lock time to finish opening before the item behind it is tapped.
        stage.T.Advance(4);
        stage.Tap(stage.Thing("1_2_1", "ItemGet_CrankSmall"));
        Assert.True(Item.Instance!.HasItem("CrankSmall"));
    }

    /// <summary>
    /// Gives up silently when the time is over, so a caller that needs the scene must check the
    /// active scene itself.
    /// </summary>
    private static void RunUntilScene(StageContent stage, string scene, double seconds)
    {
        var until = stage.Host.Clock.UnscaledTime + seconds;
        while (stage.Host.Scenes.ActiveSceneName != scene && stage.Host.Clock.UnscaledTime < until)
            stage.T.Step();
    }
}
