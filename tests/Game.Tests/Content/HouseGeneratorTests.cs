using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests.Content;

/// <summary>The house generator: the committed stage is what it writes now, and a broken description is refused with its reason.</summary>
public class HouseGeneratorTests
{
    [Fact]
    public void The_committed_stage_is_what_the_generator_writes_now()
    {
        var content = SceneCommand.Generate();
        Assert.False(content.Failed, string.Join("\n", content.Problems));
        var differing = content.Files
            .Where(f => !File.Exists(Path.Combine(StageContent.Root, f.Key)) || File.ReadAllText(Path.Combine(StageContent.Root, f.Key)) != f.Value)
            .Select(f => f.Key).ToList();
        Assert.True(differing.Count == 0,
            "Regenerate with `dotnet run --project tools/HouseGen -- scene content`; out of date: " + string.Join(", ", differing));
        Assert.Empty(HouseContent.StaleFiles(content, StageContent.Root));
    }

    [Fact]
    public void Generating_twice_gives_the_same_files()
    {
        var first = SceneCommand.Generate().Files;
        var second = SceneCommand.Generate().Files;
        Assert.Equal(first, second);
    }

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
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_description_is_refused_naming_what_is_wrong(string breakage, string expected)
    {
        var house = Break(PlaceholderHouse.Create(), breakage);
        var content = HouseContent.Generate(house, new PlainBoxArt());
        Assert.True(content.Failed);
        Assert.Empty(content.Files);
        Assert.Contains(content.Problems, p => p.IsError && p.Message.Contains(expected, StringComparison.Ordinal));
    }

    private static HouseDescription Break(HouseDescription house, string breakage)
    {
        var vps = house.Viewpoints.ToList();
        Viewpoint Edit(string name, Func<Viewpoint, Viewpoint> edit)
        {
            var i = vps.FindIndex(v => v.Name == name);
            return vps[i] = edit(vps[i]);
        }
        Thing Retap(Thing t, TapAction tap) => t with { Tap = tap };
        switch (breakage)
        {
            case "unknown neighbour":
                Edit("1_1_1", v => v with { Right = "9_9_9" });
                break;
            case "unreachable viewpoint":
                vps.Add(new Viewpoint("1_3_1"));
                break;
            case "unknown move target":
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "DrawerChest" ? Retap(t, new MoveTap("1_9_1")) : t).ToList() });
                break;
            case "unknown item":
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "ItemGet_Key" ? Retap(t, new PickUpTap("Ghost")) : t).ToList() });
                break;
            case "unknown show entry":
                Edit("1_2_1", v => v with { Things = v.Things.Select(t => Retap(t, new InteractTap("k") { Show = ["NoSuchThing"] })).ToList() });
                break;
            case "shared save key":
                return house with { Viewpoints = vps, Puzzles = [.. house.Puzzles, house.Puzzles[0]] };
            case "answer out of range":
                return house with { Puzzles = [house.Puzzles[0] with { Answer = [1, 4] }] };
            case "baked under a hidden thing":
                Edit("1_2_1", v => v with { Things = v.Things.Select(t => t.Name == "Panel_1_2_2" ? t with { Look = ThingLook.Hidden } : t).ToList() });
                break;
            case "turning widget drawn into the room":
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "WallClock" ? Retap(t, new RotateTap(12, 30)) : t).ToList() });
                break;
            case "two things of one name":
                // Names are looked up per viewpoint, so a child may not repeat a name used elsewhere on it.
                Edit("1_2_1", v => v with { Things = v.Things.Select(t => t.Name == "Panel_1_2_2" ? t with { Children = [.. t.Children, t.Children[0] with { Name = "Drawer" }] } : t).ToList() });
                break;
            case "thing outside the picture":
                Edit("1_1_1", v => v with { Things = v.Things.Select(t => t.Name == "WallClock" ? t with { Box = new Area(1000, 200, 220, 380) } : t).ToList() });
                break;
        }
        return house with { Viewpoints = vps };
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
        var svg = art.Thing("room", "washroom_dark", 1080, 1440, [new Part("no_such_kind", new Area(10, 10, 100, 100))]);
        Assert.StartsWith("<svg", svg.TrimStart());
        art.Picture("living", [new Part("door", new Area(100, 100, 300, 800), "ajar")]);
        Assert.Contains("no art for the kind \"no_such_kind\"", art.Problems);
        Assert.Contains("the kind \"door\" has no state \"ajar\"", art.Problems);
        Assert.DoesNotContain(art.Problems, p => p.Contains("washroom_dark"));
    }
}
