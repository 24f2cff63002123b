using System.Text.Json;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Storage;
using Escape.Tools.HouseGen.House;

namespace Escape.Game.Tests;

/// <summary>
/// The house's things a player taps to look at answer with their own message, a locked door says so, and the wide
/// views show open what their close-ups opened, from a fresh game and after a restart.
/// </summary>
public class HouseTouchTests
{
    public static TheoryData<string, string, string> MessageSpots()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var added in Touches.Added.Where(a => a.Thing.Tap is MessageTap))
            data.Add(added.Viewpoint, added.Thing.Name, ((MessageTap)added.Thing.Tap).Key);
        return data;
    }

    [Theory]
    [MemberData(nameof(MessageSpots))]
    public void A_thing_tapped_in_a_fresh_game_shows_its_message(string viewpoint, string spot, string key)
    {
        using var stage = new StageContent(new MemoryPreferenceStore());
        stage.LoadAndSettle();
        HouseProgress.GoTo(stage, viewpoint);
        var thing = stage.Thing(viewpoint, spot);
        Assert.True(thing.ActiveInHierarchy, spot + " is there in a fresh game");
        // Off its centre, where a keyhole or a book on top of it would take the tap instead.
        var rect = thing.Transform.LocalRect;
        stage.Host.TapAt(thing.Transform.LocalToWorld(rect.Min + rect.Size * new System.Numerics.Vector2(0.25f, 0.2f)));

        var shown = MessageManager.Instance!.messageDisplay!.Value;
        Assert.Contains(shown, new[] { "en", "ja" }.Select(lang => Text(lang, key)));
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    public static TheoryData<string, string, string> WideLooks()
    {
        var data = new TheoryData<string, string, string>();
        var house = Tools.HouseGen.Scene.SceneCommand.House();
        foreach (var look in Touches.WideLooks)
        {
            var reveal = house.Components.Single(c => c.Type == look.RevealType && c.Viewpoint == look.Viewpoint);
            // A machine (the record player) keeps its own key; a reveal answers to its puzzle or its tap.
            var machineKey = reveal.Fields.FirstOrDefault(f => f.Name == nameof(ActivationController.activationSaveKey))?.Value as FieldValue.TextValue;
            var key = machineKey?.Value ?? reveal.Hooks.OfType<ContentHook.SolvedHook>().FirstOrDefault()?.Puzzle
                ?? ((InteractTap)new HouseIndex(house).Resolve(reveal.Hooks.OfType<ContentHook.TappedHook>().Single().Thing, reveal.Viewpoint)!.Value.Thing!.Thing.Tap).UnlockKey;
            var wide = new HouseIndex(house).Things.Single(t => t.Thing.Name == look.Thing).Viewpoint;
            data.Add(key, wide, look.Thing);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WideLooks))]
    public void A_wide_view_shows_open_what_its_close_up_opened(string key, string viewpoint, string look)
    {
        using (var fresh = new StageContent(HouseProgress.AllDoneBut(key)))
        {
            fresh.LoadAndSettle();
            Assert.False(fresh.Thing(viewpoint, look).ActiveSelf, look + " stays shut before " + key);
        }
        var done = HouseProgress.AllDoneBut();
        // A machine's own key is not among the puzzles and taps that progress marks done.
        done.SetInt(key, 1);
        using var solved = new StageContent(done);
        solved.LoadAndSettle();
        Assert.True(solved.Thing(viewpoint, look).ActiveInHierarchy, look + " shows once " + key + " is done");
        Assert.DoesNotContain(solved.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    private static string Text(string lang, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(StageContent.Root, "text", lang, "Messages.json")));
        return doc.RootElement.GetProperty(key).GetString()!;
    }
}
