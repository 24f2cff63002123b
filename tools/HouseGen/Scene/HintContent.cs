/*
 * Writes, for each hint in a house's list, a JSON record and up to two SVG cards: one for the clue
 * and one for the place that answers it. Add drives the work: ClueCard chooses the first picture,
 * AnswerTargets finds what the second must light, and ViewCard or ItemCard composes the SVG from
 * pictures that already exist. The shared files dictionary is both source and destination, so the
 * viewpoint and thing pictures must be in it before Add runs. Whatever can't be resolved is added
 * to the problem list, and the remaining hints are still processed.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Escape.Engine.Ui;
using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// The hint records ("data/hints/&lt;state&gt;") and their pictures ("art/hints/&lt;state&gt;_1", "_2"): a card with the
/// viewpoint as the stage starts, the place to look lit and the rest dimmed, or an item's picture on the card.
/// </summary>
public static class HintContent
{
    public const string HintTable = "HintTable";
    public const int CardWidth = 720;
    public const int CardHeight = 960;

    /// <summary>
    /// Frames the card's inner window: 720 - 2 * 24 = 672 wide and 960 - 2 * 24 = 912 high.
    /// ViewCard, ItemCard and Card all measure from it, so their edges move together.
    /// </summary>
    private const int Margin = 24;
    private const string Cream = "#fbf4e6";
    private const string Wood = "#a8764e";
    private const string WoodDark = "#7f5637";
    private const string Mustard = "#f0b43c";

    public static string Asset(string state) => "hints/" + state;

    /// <summary>
    /// Gives the sprite name without folder root or extension: state "box" and hint 2 give
    /// "hints/box_2", which Add stores as "art/hints/box_2.svg".
    /// </summary>
    public static string Picture(string state, int hint) => $"hints/{state}_{hint}";

    /// <summary>What the answer lights: the puzzle's widgets, the spot of the item used, the tap spot, or the activation's spots.</summary>
    public static (string Viewpoint, IReadOnlyList<PlacedThing> Things)? AnswerTargets(HouseIndex index, PuzzleHint hint)
    {
        // The first branch that matches decides, even when it finds no things; later branches are
        // not tried as a fallback. A state such as "usekey" counts as an item use only if an item
        // "key" exists, otherwise it is compared with the unlock keys.
        List<PlacedThing> things;
        if (index.Puzzle(hint.State) is { } puzzle)
            things = index.ThingsOf(puzzle.Viewpoint)
                .Where(t => puzzle.Widgets.Contains(t.Thing.Name) || t.Thing.Tap is SequenceTap s && s.Puzzle == puzzle.SaveKey
                    || t.Thing.Tap is CheckTap c && c.Puzzle == puzzle.SaveKey)
                .ToList();
        else if (hint.ActivationItems.Count > 0)
            things = hint.ActivationItems.SelectMany(id => SpotsFor(index, id)).ToList();
        else if (hint.State.StartsWith("use", StringComparison.Ordinal) && index.Item(hint.State[3..]) is not null)
            things = SpotsFor(index, hint.State[3..]).ToList();
        else
            things = index.Things.Where(t => t.Thing.Tap is InteractTap i && i.UnlockKey == hint.State).ToList();
        // A card shows a single viewpoint, so both an empty result and things spread over several
        // viewpoints give null. An item accepted at two spots in the same view is fine, and both
        // spots are lit.
        var viewpoints = things.Select(t => t.Viewpoint).Distinct().ToList();
        return viewpoints.Count == 1 ? (viewpoints[0], things) : null;
    }

    public static void Add(SortedDictionary<string, string> files, HouseIndex index, List<HouseProblem> problems)
    {
        var hints = index.House.PuzzleHints;
        // A house with no hints at all is accepted: it gets no hint files and no complaints about
        // unlisted puzzles. Once one hint exists, every puzzle needs its own.
        if (hints.Count == 0)
            return;
        foreach (var puzzle in index.House.Puzzles.Where(p => hints.All(h => h.State != p.SaveKey)))
            problems.Add(new HouseProblem(true, "hints", $"the puzzle \"{puzzle.SaveKey}\" is not in the hint list"));
        // Paths are built from the state alone, so a second hint with the same state would
        // overwrite the first one's files.
        foreach (var twice in hints.GroupBy(h => h.State).Where(g => g.Count() > 1))
            problems.Add(new HouseProblem(true, "hints", $"\"{twice.Key}\" is in the hint list {twice.Count()} times"));

        var items = ItemWriter.Files().ToDictionary(f => f.Name, f => f.Svg, StringComparer.Ordinal);
        foreach (var hint in hints)
        {
            // The record names both pictures before either is drawn, so it is written even if a
            // card then fails and a problem is reported.
            files[$"data/{Asset(hint.State)}.json"] = JsonText.Format(new JsonObject
            {
                ["type"] = nameof(HintData),
                [nameof(HintData.hintKey1)] = hint.State + "_Hint1",
                [nameof(HintData.hintKey2)] = hint.State + "_Hint2",
                [nameof(HintData.hintImage1)] = Picture(hint.State, 1),
                [nameof(HintData.hintImage2)] = Picture(hint.State, 2),
            });
            var where = "hints/" + hint.State;
            var clue = ClueCard(files, items, index, hint.Clue, out var clueProblem);
            if (clue is null)
                problems.Add(new HouseProblem(true, where, clueProblem!));
            else
                files[$"art/{Picture(hint.State, 1)}.svg"] = clue;
            if (AnswerTargets(index, hint) is not var (vp, targets))
            {
                problems.Add(new HouseProblem(true, where, "nothing (or things on more than one viewpoint) answers this state"));
                continue;
            }
            files[$"art/{Picture(hint.State, 2)}.svg"] = ViewCard(files, index, vp, targets);
        }
    }

    private static IEnumerable<PlacedThing> SpotsFor(HouseIndex index, string itemId) =>
        index.Things.Where(t => t.Thing.Tap is UseItemTap use && use.Uses.Any(u => u.ItemId == itemId));

    /// <summary>
    /// An item picture takes precedence over a viewpoint, and a viewpoint without a thing gives the
    /// whole view undimmed. Either the card or the problem is null, never both, which is why Add
    /// can use the problem without a null check.
    /// </summary>
    private static string? ClueCard(IReadOnlyDictionary<string, string> files, IReadOnlyDictionary<string, string> items, HouseIndex index,
        HintLook look, out string? problem)
    {
        problem = null;
        if (look.Picture.Length > 0)
        {
            if (items.TryGetValue(look.Picture, out var svg))
                return ItemCard(svg);
            problem = $"no item picture \"{look.Picture}\"";
            return null;
        }
        if (index.Viewpoint(look.Viewpoint) is null)
        {
            problem = $"no viewpoint \"{look.Viewpoint}\"";
            return null;
        }
        if (look.Thing.Length == 0)
            return ViewCard(files, index, look.Viewpoint, []);
        var thing = index.ThingsOf(look.Viewpoint).FirstOrDefault(t => t.Thing.Name == look.Thing);
        if (thing is null)
        {
            problem = $"no thing \"{look.Thing}\" at {look.Viewpoint}";
            return null;
        }
        return ViewCard(files, index, look.Viewpoint, [thing]);
    }

    // The viewpoint as the stage starts (its picture and every shown thing with a picture of its own), with the
    // targets and what holds them shown too, the rest dimmed around one lit frame.
    private static string ViewCard(IReadOnlyDictionary<string, string> files, HouseIndex index, string vp, IReadOnlyList<PlacedThing> targets)
    {
        // Ancestors are included because a target inside an inactive holder would otherwise be
        // drawn without the thing that holds it.
        var lit = new HashSet<PlacedThing>(targets.SelectMany(t => t.Ancestors.Prepend(t)));
        var body = new StringBuilder();
        body.Append(Inner(files[$"art/{StageFrame.PanelSprite(vp)}.svg"]));
        foreach (var placed in index.ThingsOf(vp))
        {
            // An unlit thing shows only if it is active and each ancestor is active or lit. An
            // active key in an inactive drawer is therefore left out, but appears once the drawer
            // is lit.
            var shown = lit.Contains(placed) || (placed.Thing.Active && placed.Ancestors.All(a => a.Thing.Active || lit.Contains(a)));
            if (!shown)
                continue;
            var box = placed.Thing.Box;
            if (placed.Thing.Look == ThingLook.Own && files.TryGetValue($"art/{StageFrame.ThingSprite(vp, placed.Thing.Name)}.svg", out var own))
                body.Append(Nested(own, box, placed.Thing.Alpha));
            // A cycling widget is shown in its state 0, painted over any picture of its own.
            // Pictures missing from files are skipped here, whereas the panel picture above is
            // required and its absence throws.
            if (placed.Thing.Tap is CycleTap && files.TryGetValue($"art/{StageFrame.ThingSprite(vp, StageFrame.StateName(placed.Thing, 0))}.svg", out var first))
                body.Append(Nested(first, box, 1));
        }
        if (targets.Count > 0)
            body.Append(Spotlight(targets.Select(t => t.Thing.Box).ToList()));

        // The 1080 x 1440 view fits the card's window exactly (3:4).
        var w = CardWidth - 2 * Margin;
        // SVG keeps the aspect ratio by default, so a 1080 x 1440 view is scaled by 672 / 1080 to
        // 672 x 896 and centred, with 8 units of card above and below.
        var h = CardHeight - 2 * Margin;
        var view = $"<svg x=\"{Margin}\" y=\"{Margin}\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {StageLayout.RoomWidth} {StageLayout.RoomHeight}\">{body}</svg>";
        return Card(view);
    }

    private static string ItemCard(string svg)
    {
        // The picture gets a square of 720 - 4 * 24 = 624, placed at x 48 and y (960 - 624) / 2 =
        // 168, which centres it on the card.
        var size = CardWidth - 4 * Margin;
        var inner = $"<svg x=\"{2 * Margin}\" y=\"{(CardHeight - size) / 2}\" width=\"{size}\" height=\"{size}\" viewBox=\"{ViewBoxOf(svg)}\">{Inner(svg)}</svg>";
        return Card($"<rect x=\"{Margin}\" y=\"{Margin}\" width=\"{CardWidth - 2 * Margin}\" height=\"{CardHeight - 2 * Margin}\" rx=\"18\" fill=\"#efe3cc\"/>" + inner);
    }

    /// <summary>
    /// SVG paints in document order, so the wood outline comes last to cover the edge of the
    /// content.
    /// </summary>
    private static string Card(string content) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{CardWidth}\" height=\"{CardHeight}\" viewBox=\"0 0 {CardWidth} {CardHeight}\">\n" +
        $"  <rect x=\"0\" y=\"0\" width=\"{CardWidth}\" height=\"{CardHeight}\" rx=\"30\" fill=\"{WoodDark}\"/>\n" +
        $"  <rect x=\"8\" y=\"8\" width=\"{CardWidth - 16}\" height=\"{CardHeight - 16}\" rx=\"24\" fill=\"{Cream}\"/>\n" +
        $"  {content}\n" +
        $"  <rect x=\"{Margin}\" y=\"{Margin}\" width=\"{CardWidth - 2 * Margin}\" height=\"{CardHeight - 2 * Margin}\" rx=\"18\" fill=\"none\" stroke=\"{Wood}\" stroke-width=\"6\"/>\n" +
        "</svg>\n";

    // A dark veil with one hole around every target, and a mustard frame round the hole.
    private static string Spotlight(IReadOnlyList<Area> boxes)
    {
        // All targets share one hole, the rectangle around their boxes plus this padding, so
        // anything between two distant targets is lit too. The list must not be empty, since Min
        // and Max would throw; ViewCard checks that first.
        const float pad = 24;
        var x0 = boxes.Min(b => b.X) - pad;
        var y0 = boxes.Min(b => b.Y) - pad;
        var x1 = boxes.Max(b => b.X + b.W) + pad;
        var y1 = boxes.Max(b => b.Y + b.H) + pad;
        // The mustard stroke is 12 wide and centred on its edge, so keeping 6 units from the
        // view's border leaves it whole. A box at X 10 would start at -14 after padding and is
        // moved to 6.
        x0 = Math.Max(x0, 6);
        y0 = Math.Max(y0, 6);
        x1 = Math.Min(x1, StageLayout.RoomWidth - 6);
        y1 = Math.Min(y1, StageLayout.RoomHeight - 6);
        var (w, h) = (x1 - x0, y1 - y0);
        var hole = $"M{F(x0 + 20)} {F(y0)} H{F(x1 - 20)} Q{F(x1)} {F(y0)} {F(x1)} {F(y0 + 20)} V{F(y1 - 20)} Q{F(x1)} {F(y1)} {F(x1 - 20)} {F(y1)} " +
                   $"H{F(x0 + 20)} Q{F(x0)} {F(y1)} {F(x0)} {F(y1 - 20)} V{F(y0 + 20)} Q{F(x0)} {F(y0)} {F(x0 + 20)} {F(y0)} Z";
        // The even-odd rule leaves the inner outline unfilled, which makes the hole. The 20-wide
        // dark stroke lies under the 12-wide mustard one and shows 4 units on either side.
        return $"<path d=\"M0 0 H{F(StageLayout.RoomWidth)} V{F(StageLayout.RoomHeight)} H0 Z {hole}\" fill=\"#2e2620\" fill-opacity=\"0.55\" fill-rule=\"evenodd\"/>" +
               $"<rect x=\"{F(x0)}\" y=\"{F(y0)}\" width=\"{F(w)}\" height=\"{F(h)}\" rx=\"20\" fill=\"none\" stroke=\"#4a3b2e\" stroke-width=\"20\"/>" +
               $"<rect x=\"{F(x0)}\" y=\"{F(y0)}\" width=\"{F(w)}\" height=\"{F(h)}\" rx=\"20\" fill=\"none\" stroke=\"{Mustard}\" stroke-width=\"12\"/>";
    }

    /// <summary>
    /// Keeps the picture's own coordinates through its viewBox and stretches it to fill the box
    /// exactly, even when the proportions differ.
    /// </summary>
    private static string Nested(string svg, Area box, float alpha) =>
        $"<svg x=\"{F(box.X)}\" y=\"{F(box.Y)}\" width=\"{F(box.W)}\" height=\"{F(box.H)}\" viewBox=\"{ViewBoxOf(svg)}\" preserveAspectRatio=\"none\"" +
        (alpha < 1 ? $" opacity=\"{F(alpha)}\"" : "") + $">{Inner(svg)}</svg>";

    // The drawing inside a picture's root element.
    private static string Inner(string svg)
    {
        // Cuts from the end of the first svg tag to the last closing one, so nested svg elements
        // survive. The root's attributes are lost, so callers must supply the viewBox again.
        var start = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        var end = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        return svg[start..end].Trim();
    }

    private static string ViewBoxOf(string svg)
    {
        const string key = "viewBox=\"";
        var i = svg.IndexOf(key, StringComparison.Ordinal);
        return i < 0 ? "0 0 100 100" : svg[(i + key.Length)..svg.IndexOf('"', i + key.Length)];
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the machine's locale; a
    /// comma would break the path data. 12.5 gives "12.5" and 12 gives "12".
    /// </summary>
    private static string F(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
