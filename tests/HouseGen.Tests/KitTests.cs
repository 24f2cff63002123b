/*
 * Checks the drawing code at three levels: the kinds registered in ArtKit, the SvgCanvas and
 * Palette they draw with, and the room and item pictures. The kit tests draw on fresh canvases and
 * judge the result by its bounds, its SVG text or what Raster makes of that text. KindStates and
 * Rooms_ take their theory rows from the registries, so a newly registered kind, state or room is
 * covered without editing a test. CommittedArtTests then compares freshly generated item pictures
 * with the SVG files under content/art.
 */
using System.Globalization;
using Escape.Tools.HouseGen.Art;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.Tests;

public class KitTests
{
    /// <summary>
    /// Each kind yields at least one row, because ArtKit gives a kind registered without states the
    /// single state "default".
    /// </summary>
    public static TheoryData<string, string> KindStates()
    {
        var data = new TheoryData<string, string>();
        foreach (var k in ArtKit.All)
            foreach (var s in k.States)
                data.Add(k.Kind, s);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindStates))]
    public void EveryStateDrawsInsideItsBoxAndParses(string kind, string state)
    {
        // A wide, a tall and a square box: drawers must not spill out of any of them.
        foreach (var box in new[] { new Box(100, 200, 500, 300), new Box(300, 100, 180, 700), new Box(50, 50, 256, 256) })
        {
            var c = new SvgCanvas(1000, 1000);
            // For a named state, Draw returns true only if both kind and state are registered, so
            // this also rules out the crate and the default-state fallback.
            Assert.True(ArtKit.Draw(c, kind, box, state));
            var drawn = Assert.NotNull(c.Bounds);
            Assert.True(box.Contains(drawn, 1 + box.Min * 0.01f), $"{kind}/{state} in {box} drew {drawn}");
            Assert.NotNull(Raster.Parse(c.ToString(), out var problem));
            Assert.Null(problem);
        }
    }

    // A kind nothing draws is art nobody sees, kept in step with the house for nothing.
    [Fact]
    public void EveryKindOfTheKitIsDrawnByTheGamesPictures()
    {
        var drawn = ArtKit.KindsDrawnBy(() =>
        {
            Assert.False(SceneCommand.Generate().Failed);
            // ToList runs through the sequence inside the recorded action, so pictures drawn
            // lazily are still counted.
            _ = ItemWriter.Files().ToList();
        });
        // Only kinds requested through ArtKit.Draw are recorded. One reached solely by another
        // drawer calling its Draw method directly would be listed here as unused.
        var unused = ArtKit.All.Select(k => k.Kind).Where(k => !drawn.Contains(k)).ToList();
        Assert.True(unused.Count == 0, "kinds no picture of the game draws: " + string.Join(", ", unused));
    }

    [Fact]
    public void UnknownKindDrawsALabelledCrateAndIsReported()
    {
        var c = new SvgCanvas(400, 400);
        var box = new Box(20, 20, 300, 200);
        Assert.False(ArtKit.Draw(c, "hovercraft", box, "closed"));
        Assert.Contains("hovercraft", c.ToString());
        Assert.True(box.Contains(c.Bounds!.Value, 1));
    }

    [Fact]
    public void UnknownStateFallsBackToTheDefaultAndIsReported()
    {
        var reported = new SvgCanvas(400, 400);
        var fallback = new SvgCanvas(400, 400);
        var box = new Box(0, 0, 200, 300);
        // "ajar" is not among the door's states, so Draw passes on the first one, "closed", and
        // returns false. Both canvases must have the same size and box for their texts to match.
        Assert.False(ArtKit.Draw(reported, "door", box, "ajar"));
        Assert.True(ArtKit.Draw(fallback, "door", box, "closed"));
        Assert.Equal(fallback.ToString(), reported.ToString());
        // A value after a colon belongs to the named state.
        Assert.True(ArtKit.Draw(new SvgCanvas(400, 400), "calendar", box, "mark:11/20"));
    }

    [Fact]
    public void OutputIsTheSameEveryTimeAndInEveryCulture()
    {
        static string All()
        {
            var parts = new List<string>();
            foreach (var k in ArtKit.All)
                foreach (var s in k.States)
                {
                    var c = new SvgCanvas(300, 300);
                    // Fractional coordinates matter here: with whole numbers only, a culture's
                    // decimal separator might never reach the SVG text.
                    ArtKit.Draw(c, k.Kind, new Box(10.333f, 20.777f, 270.1f, 250.05f), s);
                    parts.Add(c.ToString());
                }
            parts.AddRange(Rooms.Ids.Select(Rooms.Background));
            parts.AddRange(ItemWriter.Files().Select(f => f.Svg));
            return string.Join("\n", parts);
        }

        var saved = CultureInfo.CurrentCulture;
        string first, second;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            first = All();
            // German writes a decimal comma, so any number formatted with the current culture
            // would turn 10.5 into "10,5" and make the two texts differ.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            second = All();
        }
        finally
        {
            // Restored even when drawing throws, so that later work on this thread does not
            // inherit the German culture.
            CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal(first, second);
        Assert.DoesNotContain("NaN", first);
    }

    [Fact]
    public void PatternsAndRadialGradientsGetIdsOfTheirOwnAndDraw()
    {
        var c = new SvgCanvas(100, 100);
        var glow = c.RadialGradient("#ffffff", 0.5f, 0);
        // A tile with a gradient of its own: its id must not clash with the picture's.
        var tile = c.Pattern(10, 10, t => t.Rect(0, 0, 5, 5, t.LinearGradient("#000000", "#ffffff")));
        var shade = c.LinearGradient("#ff0000", "#00ff00");
        c.Rect(0, 0, 100, 100, shade);
        c.Rect(0, 0, 100, 50, tile);
        c.Ellipse(50, 75, 40, 20, glow);
        var svg = c.ToString();
        var ids = System.Text.RegularExpressions.Regex.Matches(svg, "id=\"([^\"]+)\"").Select(m => m.Groups[1].Value).ToList();
        // The four are the glow, the pattern, the gradient inside the pattern's tile and the
        // shade.
        Assert.Equal(4, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Contains("stop-opacity=\"0.5\"", svg);
        // The tile shows: its dark corner lands at the top left, the gradient under it elsewhere.
        var px = Raster.Pixels(svg, 1, out var problem);
        Assert.Null(problem);
        // Bytes 0 and 1 are red and green of the top left pixel. A blend of pure red and pure
        // green keeps one of them at 127 or more, so both below 60 means the shade gradient is not
        // what shows.
        Assert.True(px![0] < 60 && px[1] < 60, "the tile's dark corner is drawn");
        // Four bytes per pixel and 100 pixels per row put row 60, column 50 at byte 24200. That is
        // below the tiled half; red beats blue in the shade, while the tile's grey gradient would
        // make them equal. The white glow over it lifts both alike.
        Assert.True(px[(60 * 100 + 50) * 4] > px[(60 * 100 + 50) * 4 + 2], "the picture's own gradient is not the tile's");
    }

    [Fact]
    public void CanvasWritesACompleteDocumentWithTransformsAndGradients()
    {
        var c = new SvgCanvas(200, 100);
        var fill = c.LinearGradient("#ffffff", "#000000");
        // Disposing the group writes its closing tag, so the using must end before ToString is
        // called.
        using (c.Group(10, 20, rotate: 90, pivotX: 0, pivotY: 0))
            c.Rect(0, 0, 30, 10, fill, 2, 0.5f);
        var svg = c.ToString();
        Assert.StartsWith("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" height=\"100\" viewBox=\"0 0 200 100\">", svg);
        Assert.Contains("<linearGradient id=\"g1\"", svg);
        Assert.Contains("transform=\"translate(10 20) rotate(90)\"", svg);
        // A single shape's see-through is its paint's, so the rasteriser needs no layer for it.
        Assert.Contains("fill=\"url(#g1)\" fill-opacity=\"0.5\"", svg);
        Assert.EndsWith("</g>\n</svg>\n", svg);
        // The rotated rectangle lies to the left of the group's origin: x 0..-10, y 0..30, moved by (10, 20).
        var b = c.Bounds!.Value;
        // Compared to three decimal places, since rotating by 90 degrees in floating point need
        // not land on whole numbers.
        Assert.Equal(0, b.X, 3);
        Assert.Equal(20, b.Y, 3);
        Assert.Equal(10, b.W, 3);
        Assert.Equal(30, b.H, 3);
    }

    [Fact]
    public void ShadowsAreTheSameColourDarker()
    {
        // Each channel is scaled by itself: C8 is 200 and gives 100 (64), 61 is 97 and gives 48.5
        // (30), 4F is 79 and gives 39.5 (28). The two halves become 48 and 40, so ties go to the
        // even number.
        Assert.Equal("#643028", Palette.Shade("#C8614F", 0.5f));
        Assert.Equal("#C8614F", Palette.Shade("#C8614F", 1));
        // Above 1 the factor cannot be a plain multiplication, which would leave black at 0; a
        // factor of 2 has to reach white.
        Assert.Equal("#FFFFFF", Palette.Shade("#000000", 2));
        Assert.Throws<ArgumentException>(() => Palette.Shade("teal", 0.5f));
    }
}

public class PictureTests
{
    /// <summary>
    /// The underscore keeps this property from hiding the Rooms type that its own initializer
    /// reads.
    /// </summary>
    public static TheoryData<string> Rooms_ => new(Rooms.Ids);

    [Theory]
    [MemberData(nameof(Rooms_))]
    public void RoomBackgroundFillsTheRoomViewAndParses(string room)
    {
        var svg = Rooms.Background(room);
        var picture = Assert.IsType<SkiaSharp.SKPicture>(Raster.Parse(svg, out _), exactMatch: false);
        Assert.Equal(1080, picture.CullRect.Width);
        Assert.Equal(1440, picture.CullRect.Height);
    }

    [Fact]
    public void EveryItemHasAnIconAndADetailThatParse()
    {
        // ToDictionary throws on a repeated name, so this also requires file names to be unique; a
        // missing picture fails at the lookup below.
        var files = ItemWriter.Files().ToDictionary(f => f.Name, f => f.Svg);
        Assert.Equal(3, Icons.ZoomKeys.Count());
        foreach (var id in Icons.ItemIds)
        {
            var icon = Raster.Parse(files["items/" + id], out var p1);
            var detail = Raster.Parse(files["items/" + id + "_detail"], out var p2);
            Assert.True(icon != null, $"{id}: {p1}");
            Assert.True(detail != null, $"{id}_detail: {p2}");
            Assert.Equal(256, icon!.CullRect.Width);
            Assert.Equal(800, detail!.CullRect.Width);
        }
    }

    [Fact]
    public void UnknownItemIsReported()
    {
        Assert.False(Icons.DrawIcon(new SvgCanvas(256, 256), "NoSuchItem", new Box(0, 0, 256, 256)));
    }
}

public class CommittedArtTests
{
    [Fact]
    public void CommittedItemPicturesAreWhatTheGeneratorWrites()
    {
        // Climbs from the test's output folder to the first ancestor holding content/art, and ends
        // with null when there is none.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "content", "art")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        var art = Path.Combine(dir!.FullName, "content", "art");
        // A picture is stale when its file is missing or differs by a single character, line
        // endings included. Extra files on disk go unnoticed.
        var stale = ItemWriter.Files()
            .Where(f => !File.Exists(Path.Combine(art, f.Name + ".svg")) || File.ReadAllText(Path.Combine(art, f.Name + ".svg")) != f.Svg)
            .Select(f => f.Name).ToList();
        Assert.True(stale.Count == 0, "regenerate with `dotnet run --project tools/HouseGen -- items content`: " + string.Join(", ", stale));
    }
}
