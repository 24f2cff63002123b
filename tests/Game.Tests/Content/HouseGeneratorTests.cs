/*
 * Checks the generator that turns a house description into the stage's files. The shipped
 * description must give exactly the committed files, and the same ones each time. For the
 * refusals, Break takes the small valid placeholder house and puts one fault into it, and the
 * generator must then return an error and no files. The other tests read the generated scene as
 * JSON, to see that room content is wired to the events, and check what the art kit reports.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;
using Thing = Escape.Tools.HouseGen.House.Thing;

namespace Escape.Game.Tests;

/// <summary>The house generator: the committed stage is what it writes now, and a broken description is refused with its reason.</summary>
public class HouseGeneratorTests
{
    [Fact]
    public void The_committed_stage_is_what_the_generator_writes_now()
    {
        var content = SceneCommand.Generate();
        Assert.False(content.Failed, string.Join("\n", content.Problems));
        // Files maps a path relative to the content root to its text. A file that is absent and
        // one that differs by a single character, line endings included, both count as out of
        // date.
        var differing = content.Files
            .Where(f => !File.Exists(Path.Combine(StageContent.Root, f.Key)) || File.ReadAllText(Path.Combine(StageContent.Root, f.Key)) != f.Value)
            .Select(f => f.Key).ToList();
        Assert.True(differing.Count == 0,
            "Regenerate with `dotnet run --project tools/HouseGen -- scene content`; out of date: " + string.Join(", ", differing));
        // The check in the other direction: the content folder may hold no leftover file that the
        // generator no longer writes.
        Assert.Empty(HouseContent.StaleFiles(content, StageContent.Root));
    }

    [Fact]
    public void Generating_twice_gives_the_same_files()
    {
        var first = SceneCommand.Generate().Files;
        var second = SceneCommand.Generate().Files;
        // The comparison with the committed files relies on this: output that varied from run to
        // run would make that test fail by chance.
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The first value selects a case in Break, the second is a fragment of the error that is
    /// expected. A name without a case leaves the house whole, and the test then fails because the
    /// generation succeeds.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "unknown neighbour", "right names the unknown viewpoint \"9_9_9\"" },
        { "unreachable viewpoint", "cannot be reached" },
        { "unknown move target", "moves to the unknown viewpoint \"1_9_1\"" },
        { "unknown item", "unknown item \"Ghost\"" },
        { "unknown show entry", "names \"NoSuchThing\"" },
        { "shared save key", "two judges share this save key" },
        { "answer out of range", "is not one of its 4 states" },
        { "thing outside the picture", "is not inside the 1080 x 1440 picture" },
        { "baked under a hidden thing", "stays while \"Panel_1_2_2\" is hidden" },
        { "turning widget drawn into the room", "a widget that changes needs a look of its own" },
        { "two things of one name", "two things named \"Drawer\"" },
        { "room content of no class", "is no room-content class of the game" },
        { "a field the class lacks", "has no field \"PanelAjar\"" },
        { "a private field without its mark", "has no field \"_unfinished\"" },
        { "a reveal of an unknown puzzle", "answers the unknown puzzle \"NoSuchPuzzle\"" },
        { "an operation the class lacks", "has no operation Open()" },
        { "a use hook on a spot for another item", "is no use spot for \"Treasure3\"" },
        { "a tap hook on a pick-up", "\"ItemGet_Key\" is no interactable thing" },
        { "feedback on a thing that is no button", "\"Dial_1\" is no sequence button" },
        { "two feedback effects on one button", "\"Button_A\" already has a feedback effect" },
        { "a restore answered twice", "it cannot also switch a solved look of its own" },
        { "a holder named as a thing", "has the name of a thing of 1_2_1" },
        { "an unknown animator", "plays the unknown animator \"spin\"" },
        { "an item without its English name", "has no name in \"en\"" },
        { "an item without its Japanese name", "has no name in \"ja\"" },
        { "a prop over a pick-up", "lies over \"ItemGet_Key\"" },
        { "a prop under a cursor", "lies under a cursor button" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_description_is_refused_naming_what_is_wrong(string breakage, string expected)
    {
        var house = Break(PlaceholderHouse.Create(), breakage);
        var content = HouseContent.Generate(house, new PlainBoxArt());
        Assert.True(content.Failed);
        // A refusal is all or nothing: no part of the stage is handed out for writing.
        Assert.Empty(content.Files);
        // Only errors count, so a problem of lesser weight with the same text would not satisfy
        // the row.
        Assert.Contains(content.Problems, p => p.IsError && p.Message.Contains(expected, StringComparison.Ordinal));
    }

    private static HouseDescription Break(HouseDescription house, string breakage)
    {
        // A copy of the list, so that Edit can replace entries without touching the house that was
        // passed in.
        var vps = house.Viewpoints.ToList();
        // Viewpoints are records, so an edit builds a changed copy and puts it in the same place.
        // An unknown name gives the index -1 and throws, which exposes a case that no longer fits
        // the placeholder house.
        Viewpoint Edit(string name, Func<Viewpoint, Viewpoint> edit)
        {
            var i = vps.FindIndex(v => v.Name == name);
            return vps[i] = edit(vps[i]);
        }
        Thing Retap(Thing t, TapAction tap) => t with { Tap = tap };
        // A valid reveal on the drawer. The cases below add one fault to it, so the expected error
        // can only come from that fault.
        var drawer = Reveals.Tapped<CupboardEffects>("1_2_1", "Drawer", "Panel_1_2_1", "Panel_1_2_2", "", "Open1");
        HouseDescription WithContent(params ContentComponent[] components) => house with { Viewpoints = vps, Components = components };
        switch (breakage)
        {
            case "room content of no class":
                return WithContent(new ContentComponent("NoSuchEffects", "1_2_1"));
            case "a field the class lacks":
                return WithContent(drawer.With("PanelAjar", FieldValue.Thing("Panel_1_2_1")));
            case "a private field without its mark":
                return WithContent(drawer.With("_unfinished", FieldValue.Number(1)));
            case "a reveal of an unknown puzzle":
                // The operation exists and only the puzzle is unknown; the case for a missing
                // operation below is the reverse, with a real spot and no such method.
                return WithContent(drawer.Hook(ContentHook.Solved("NoSuchPuzzle", nameof(StandardReveal.PlayOpenSequence))));
            case "an operation the class lacks":
                return WithContent(drawer.Hook(ContentHook.Tapped("Drawer", "Open")));
            case "a use hook on a spot for another item":
                return WithContent(drawer.Hook(ContentHook.Used("Door_Closed", "Treasure3", nameof(StandardReveal.PlayOpenSequence))));
            case "a tap hook on a pick-up":
                return WithContent(drawer.Hook(ContentHook.Tapped("ItemGet_Key", nameof(StandardReveal.PlayOpenSequence))));
            case "feedback on a thing that is no button":
                return WithContent(Feedback.Bounce<ShinkansenToyBoxEffect>("1_1_2", "Dial_1", "Press2"));
            case "two feedback effects on one button":
                // The flash covers Button_A and Button_B, and Button_A already has the bounce, so
                // the two meet on that one button.
                return WithContent(Feedback.Bounce<ShinkansenToyBoxEffect>("1_2_1", "Button_A", "Press2"),
                    Feedback.Flash<TVSwitchEffect>("1_2_1", "Button_A", "Button_B", "Press3"));
            case "a restore answered twice":
                // Both ways to show a solved state are given at once: a SolvedShow list that the
                // framework switches, and a hook through which the room content restores its look
                // itself.
                return house with
                {
                    Puzzles = [house.Puzzles[0] with { SolvedShow = ["Door_Open"] }, house.Puzzles[1]],
                    Components = [drawer.Hook(ContentHook.Restored("PlaceholderDials", nameof(StandardReveal.ApplySolvedState)))],
                };
            case "a holder named as a thing":
                return WithContent(drawer with { Holder = "Drawer" });
            case "an unknown animator":
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "WallClock" ? t with { Animator = "spin" } : t).ToList() });
                break;
            case "an item without its English name":
                return house with { Items = [house.Items[0] with { English = "" }, .. house.Items.Skip(1)] };
            case "an item without its Japanese name":
                return house with { Items = [.. house.Items.SkipLast(1), house.Items[^1] with { DisplayName = "" }] };
            case "unknown neighbour":
                Edit("1_1_1", v => v with { Right = "9_9_9" });
                break;
            case "unreachable viewpoint":
                // Added without any neighbour or move that leads to it. The test for viewpoints
                // reached by a cut-scene adds the same one with CutSceneOnly set and expects no
                // error.
                vps.Add(new Viewpoint("1_3_1"));
                break;
            case "unknown move target":
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "DrawerChest" ? Retap(t, new MoveTap("1_9_1")) : t).ToList() });
                break;
            case "unknown item":
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "ItemGet_Key" ? Retap(t, new PickUpTap("Ghost")) : t).ToList() });
                break;
            case "unknown show entry":
                // Gives the tap with the unknown name to every thing on the viewpoint, as it does
                // not matter which one carries it.
                Edit("1_2_1", v => v with { Things = v.Things.Select(t => Retap(t, new InteractTap("k") { Show = ["NoSuchThing"] })).ToList() });
                break;
            case "shared save key":
                return house with { Viewpoints = vps, Puzzles = [.. house.Puzzles, house.Puzzles[0]] };
            case "answer out of range":
                // States count from 0, so a widget with 4 states accepts 0 to 3: the 1 is valid
                // and the 4 is one too high.
                return house with { Puzzles = [house.Puzzles[0] with { Answer = [1, 4] }] };
            case "baked under a hidden thing":
                Edit("1_2_1", v => v with { Things = v.Things.Select(t => t.Name == "Panel_1_2_2" ? t with { Look = ThingLook.Hidden } : t).ToList() });
                // Hides the panel while what lies under it is still drawn into the room picture
                // and would stay visible without it.
                break;
            case "turning widget drawn into the room":
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "WallClock" ? Retap(t, new RotateTap(12, 30)) : t).ToList() });
                // The clock is part of the fixed room picture; once it can turn it needs a look of
                // its own, or the picture would go on showing the old position.
                break;
            case "two things of one name":
                // Names are looked up per viewpoint, so a child may not repeat a name used elsewhere on it.
                Edit("1_2_1", v => v with { Things = v.Things.Select(t => t.Name == "Panel_1_2_2" ? t with { Children = [.. t.Children, t.Children[0] with { Name = "Drawer" }] } : t).ToList() });
                break;
            // Decoration lying over a thing would hide it or be taken for it.
            case "a prop over a pick-up":
                Edit("1_1_1", v => v with { Parts = [.. v.Parts, new Part(HouseCheck.PropKind, new Area(420, 900, 90, 60), "teacup")] });
                break;
            case "a prop under a cursor":
                Edit("1_1_1", v => v with { Parts = [.. v.Parts, new Part(HouseCheck.PropKind, new Area(40, 700, 90, 60), "teacup")] });
                break;
            case "thing outside the picture":
                // The box begins at 1000 and is 220 wide, so it ends at 1220, beyond the picture's
                // width of 1080.
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "WallClock" ? t with { Box = new Area(1000, 200, 220, 380) } : t).ToList() });
                break;
        }
        // Reached by the cases that changed the viewpoints; the ones that alter puzzles, items or
        // components have returned already.
        return house with { Viewpoints = vps };
    }

    [Fact]
    public void Declared_room_content_sits_where_it_is_declared_and_the_framework_events_reach_it_instead_of_the_stand_ins()
    {
        var house = PlaceholderHouse.Create();
        // One component for each way of being triggered: by a tap, by a judge, and as feedback on
        // a button.
        house = house with
        {
            Components =
            [
                Reveals.Tapped<CupboardEffects>("1_2_1", "Drawer", "Panel_1_2_1", "Panel_1_2_2", "", "Open1"),
                Reveals.Judged<StudyDeskUpperEffects>("PlaceholderDials", "1_1_2", "Door_Closed", "Door_Open", "", "Drawer"),
                Feedback.Bounce<ShinkansenToyBoxEffect>("1_2_1", "Button_A", "Press2"),
            ],
        };
        var content = HouseContent.Generate(house, new PlainBoxArt());
        Assert.False(content.Failed, string.Join("\n", content.Problems));
        var scene = JsonNode.Parse(content.Files["scenes/Stage1Scene.json"], documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        const string Panels = "Canvas/Panels/";

        // The holder is a child of its viewpoint and bears the name of the class. In the
        // references below, "@" leads the path of an object and "#" precedes the component on it.
        var holder = Component(scene, Panels + "View_1_2_1/CupboardEffects", "CupboardEffects");
        Assert.Equal("@" + Panels + "View_1_2_1/Panel_1_2_1", (string?)holder["PanelClose"]);
        Assert.Equal("Open1", (string?)holder["openSound"]);
        // The tap plays the reveal and nothing else: no list switched at once.
        var tap = Component(scene, Panels + "View_1_2_1/Panel_1_2_1/Drawer", "TapObjectInteract");
        // Exactly one operation is allowed: a second one that switched the panels at once would
        // cut the reveal short.
        var op = Assert.Single(tap["onTapEvent"]!.AsArray())!;
        Assert.Equal(("@" + Panels + "View_1_2_1/CupboardEffects#CupboardEffects", "PlayOpenSequence"), ((string?)op["target"], (string?)op["op"]));

        var judge = Component(scene, "Canvas/Puzzles/Judge_PlaceholderDials", "JudgeMatchAll");
        // Solving plays the sequence, while loading a solved game applies the end state directly,
        // so the reveal is not played again at each start.
        Assert.Equal("PlayOpenSequence", (string?)Assert.Single(judge["OnCorrectEvent"]!.AsArray())!["op"]);
        Assert.Equal("ApplySolvedState", (string?)Assert.Single(judge["OnLoadSolvedState"]!.AsArray())!["op"]);

        var button = Component(scene, Panels + "View_1_2_1/Panel_1_2_2/Button_A", "SequenceImageInput");
        // Feedback sits on the button itself and not on a holder. The neighbouring button, for
        // which none was declared, must stay without an effect.
        Assert.Equal("@" + Panels + "View_1_2_1/Panel_1_2_2/Button_A#ShinkansenToyBoxEffect", (string?)button["effectBehaviour"]);
        Assert.Null(Component(scene, Panels + "View_1_2_1/Panel_1_2_2/Button_B", "SequenceImageInput")["effectBehaviour"]);
    }

    /// <summary>
    /// Follows the path down the object tree from the scene's top level and returns the component
    /// of the given type. Single makes a missing or doubled name fail the test at that step.
    /// </summary>
    private static JsonNode Component(JsonNode scene, string path, string type)
    {
        var names = path.Split('/');
        var list = scene["objects"]!.AsArray();
        JsonNode? obj = null;
        foreach (var name in names)
        {
            obj = list.Single(o => (string?)o!["name"] == name);
            // An object without children gives an empty list, so a path that goes deeper fails at
            // the next name and not on a null.
            list = obj!["children"]?.AsArray() ?? new JsonArray();
        }
        return obj!["components"]!.AsArray().Single(c => (string?)c!["type"] == type)!;
    }

    [Fact]
    public void A_viewpoint_only_a_cut_scene_reaches_is_not_reported_unreachable()
    {
        var house = PlaceholderHouse.Create();
        house = house with { Viewpoints = [.. house.Viewpoints, new Viewpoint("1_3_1") { CutSceneOnly = true }] };
        var content = HouseContent.Generate(house, new PlainBoxArt());
        Assert.False(content.Failed, string.Join("\n", content.Problems));
    }

    [Fact]
    public void The_kit_art_reports_what_it_cannot_draw_and_draws_room_backdrops_as_things()
    {
        var art = new KitArt();
        // The unknown part does not stop the drawing: an SVG still comes back, and the trouble is
        // noted in Problems, which gathers entries over several calls on the same instance.
        var svg = art.Thing("room", "washroom_dark", 1080, 1440, [new Part("no_such_kind", new Area(10, 10, 100, 100))]);
        Assert.StartsWith("<svg", svg.TrimStart());
        art.Picture("living", [new Part("door", new Area(100, 100, 300, 800), "ajar")]);
        Assert.Contains("no art for the kind \"no_such_kind\"", art.Problems);
        Assert.Contains("the kind \"door\" has no state \"ajar\"", art.Problems);
        // The backdrop itself was drawn from the kind "room" and this state, so nothing may be
        // reported about it.
        Assert.DoesNotContain(art.Problems, p => p.Contains("washroom_dark"));
    }
}
