/*
 * Builds the scalable art of the child's room: Register hands a callback one name, one drawing
 * method and one list of states per kind, and the static classes below it paint the things of the
 * room view. Every Draw works the same way, taking a canvas, a box and a state, and placing its
 * shapes as fractions of that box. Shapes painted later cover earlier ones, so the order of the
 * calls inside a Draw is part of the picture. The drawers keep nothing between calls. Of those
 * below, only ChildDoor and ChildToyBox read the state; the others paint one fixed picture.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the child's room that the common kit lacks.</summary>
internal static class ChildRoomKinds
{
    /// <summary>
    /// Calls add once per kind and stores nothing itself. The lists hold plain states without the
    /// values some drawers accept after a colon, so a bar in its colour ("bar:red") is listed as
    /// "bar". A state added here also needs a branch in its drawer, because many drawers quietly
    /// fall back to a default look for a word they don't test.
    /// </summary>
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        // The room views
        add("child_window", ChildWindow.Draw, ["evening"]);
        add("child_desk", ChildDesk.Draw, ["default"]);
        add("child_desk_lamp", ChildDeskLamp.Draw, ["default"]);
        add("child_wall_shelf", ChildWallShelf.Draw, ["default"]);
        add("child_randoseru", Randoseru.Draw, ["default"]);
        add("child_teddy", Teddy.Draw, ["default"]);
        add("child_blocks", ToyBlocks.Draw, ["default"]);
        add("child_bed", ChildBed.Draw, ["default"]);
        add("child_book_closed", ClosedPictureBook.Draw, ["default"]);
        add("child_door", ChildDoor.Draw, ["closed", "open"]);
        add("child_toy_box", ChildToyBox.Draw, ["closed", "open"]);
        add("child_marimba_table", MarimbaTable.Draw, ["default"]);
        add("child_height_chart", HeightChart.Draw, ["default"]);

        // The close-ups
        add("child_closeup", ChildCloseup.Draw, ["desk_upper", "desk_lower", "blanket", "shelf", "music_box_inside", "music_box_front", "table"]);
        // "front" has no case of its own in DeskDrawer: it is what the default branch paints. The
        // faces or icons come after a colon, as in "open:4 2 7".
        add("child_desk_drawer", DeskDrawer.Draw, ["front", "closed", "open", "front_open"]);
        add("child_music_box", ChildMusicBox.Draw, ["closed", "body", "open"]);
        add("child_music_box_open", MusicBoxOpen.Draw, ["default"]);
        // MusicBoxStage tests only for "left", so "center" stands for its other, fitted placement.
        add("child_music_box_stage", MusicBoxStage.Draw, ["center", "left"]);
        add("child_music_box_drawer", MusicBoxDrawer.Draw, ["shut", "open"]);
        add("child_ghost_crank", GhostCrank.Draw, ["default"]);
        add("child_marimba_frame", MarimbaFrame.Draw, ["default"]);
        // MarimbaBar reads only the part after the colon, and uses red when that is missing or
        // names no known colour.
        add("child_marimba_bar", MarimbaBar.Draw, ["bar"]);
        add("child_marimba_box", MarimbaBox.Draw, ["closed", "half", "open"]);
        add("child_mallet", ChildMallet.Draw, ["default"]);
    }
}

/// <summary>The child's window at dusk: a violet-to-orange sky, the setting sun over the neighbours' roofs, pink curtains.</summary>
public static class ChildWindow
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        // The pane spans 14% to 86% of the width and 6% to 84% of the height. Sky, sun, clouds and
        // roofs are measured from it, so moving it moves the whole view.
        var glass = b.Sub(0.14f, 0.06f, 0.72f, 0.78f);
        // The negative inset makes this rectangle larger than the pane. The sky then covers its
        // middle and leaves a white frame all round.
        c.Rect(glass.Inset(-b.Min * 0.035f), White, b.Min * 0.03f);
        c.Rect(glass, c.LinearGradient("#9A94C6", "#F4B27A"));
        c.Circle(glass.X + glass.W * 0.64f, glass.Y + glass.H * 0.74f, glass.Min * 0.17f, FlameCore, 0.95f);
        // Same centre as the sun but a wider radius, 0.25 against 0.17, at 30% opacity: this gives
        // the glow around the disc.
        c.Circle(glass.X + glass.W * 0.64f, glass.Y + glass.H * 0.74f, glass.Min * 0.25f, FlameCore, 0.3f);
        c.Ellipse(glass.X + glass.W * 0.3f, glass.Y + glass.H * 0.22f, glass.W * 0.16f, glass.H * 0.035f, Pink, 0.8f);
        c.Ellipse(glass.X + glass.W * 0.7f, glass.Y + glass.H * 0.4f, glass.W * 0.12f, glass.H * 0.03f, Pink, 0.7f);
        // The neighbours' roofs
        var roof = "#8A7398";
        // The roofs stand on this line, 12% of the pane's height above its bottom edge. They are
        // painted after the sun and so can hide its lower part.
        var baseY = glass.Bottom - glass.H * 0.12f;
        c.Rect(glass.X, baseY, glass.W, glass.Bottom - baseY, roof);
        c.Polygon(roof, (glass.X, baseY), (glass.X + glass.W * 0.18f, baseY - glass.H * 0.1f), (glass.X + glass.W * 0.36f, baseY));
        c.Rect(glass.X + glass.W * 0.42f, baseY - glass.H * 0.07f, glass.W * 0.2f, glass.H * 0.07f, roof);
        c.Polygon(roof, (glass.X + glass.W * 0.66f, baseY), (glass.X + glass.W * 0.84f, baseY - glass.H * 0.12f), (glass.Right, baseY - glass.H * 0.02f), (glass.Right, baseY));
        c.Rect(glass.X + glass.W * 0.1f, baseY + glass.H * 0.03f, glass.W * 0.05f, glass.H * 0.04f, FlameCore, 1, 0.9f);
        c.Rect(glass.X + glass.W * 0.75f, baseY + glass.H * 0.02f, glass.W * 0.05f, glass.H * 0.04f, FlameCore, 1, 0.9f);
        // The two glazing bars come after sky and roofs, because they must cross the whole view.
        c.Rect(glass.CX - b.W * 0.015f, glass.Y, b.W * 0.03f, glass.H, White);
        c.Rect(glass.X, glass.CY - b.W * 0.012f, glass.W, b.W * 0.024f, White);
        c.Rect(b.X + b.W * 0.06f, glass.Bottom + b.Min * 0.03f, b.W * 0.88f, b.H * 0.05f, Skirting, 3);
        c.Rect(b.X, b.Y, b.W, b.H * 0.025f, WoodDark, 3);
        foreach (var left in new[] { true, false })
        {
            // Each curtain is 20% of the box wide. The pane starts at 14%, so each curtain
            // overlaps its edge by 6% of the width.
            var x0 = left ? b.X : b.Right - b.W * 0.2f;
            var curtain = new Box(x0, b.Y + b.H * 0.01f, b.W * 0.2f, b.H * 0.92f);
            c.Rect(curtain, Dark(Pink), b.W * 0.02f);
            // The pink covers 92% of the darker curtain below it. The left one starts at 0 and the
            // right one at 8%, so the uncovered dark strip falls on the inner edge, toward the
            // glass, on both sides.
            c.Rect(curtain.X + (left ? 0 : curtain.W * 0.08f), curtain.Y, curtain.W * 0.92f, curtain.H * 0.98f, Pink, b.W * 0.02f);
            // Starting at 1 puts the folds at one third and two thirds of the curtain, and none on
            // its outer edge.
            for (var i = 1; i < 3; i++)
                c.Rect(curtain.X + curtain.W * i / 3f, curtain.Y, curtain.W * 0.05f, curtain.H * 0.97f, Dark(Pink), 0, 0.5f);
            // Four dots go down at 15%, 37%, 59% and 81% of the height, switching between 30% and
            // 70% of the width.
            for (var k = 0; k < 4; k++)
                c.Circle(curtain.X + curtain.W * (k % 2 == 0 ? 0.3f : 0.7f), curtain.Y + curtain.H * (0.15f + k * 0.22f), curtain.W * 0.07f, White, 0.7f);
            c.Rect(curtain.X, curtain.Y + curtain.H * 0.55f, curtain.W, curtain.H * 0.04f, Mustard, 2);
        }
    }
}

/// <summary>The study desk seen from the front: a wide top on two side panels, the drawer cabinet between them (its drawers are things of their own).</summary>
public static class ChildDesk
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        foreach (var x in new[] { 0.01f, 0.86f })
        {
            // The side panels cover 1% to 14% and 86% to 99% of the width. The cabinet fills 15%
            // to 85%, so a change of width here needs one there too.
            var side = b.Sub(x, 0.06f, 0.13f, 0.94f);
            Parts.Panel(c, side, Wood, 0, side.W * 0.08f);
            c.Rect(side.Sub(0.15f, 0.05f, 0.7f, 0.9f), Shade(Wood, 0.94f), side.W * 0.05f);
        }
        var cabinet = b.Sub(0.15f, 0.06f, 0.7f, 0.94f);
        // This dark base stays visible in the thin gap between the recess, which ends at 80% of
        // the height, and the rail, which starts at 82%.
        c.Rect(cabinet, Dark(Wood));
        c.Rect(cabinet.Sub(0.03f, 0.02f, 0.94f, 0.78f), Shade(Wood, 0.7f), cabinet.W * 0.01f);
        c.Rect(cabinet.Sub(0, 0.82f, 1, 0.11f), Wood);
        c.Rect(cabinet.Sub(0, 0.93f, 1, 0.07f), WoodDark);
        // Painted last: the top reaches down to 8% of the height while sides and cabinet begin at
        // 6%, so it hides their upper edges.
        Surfaces.TopFace(c, b.Sub(0, 0, 1, 0.08f), WoodLight, WoodLight, 0.4f);
    }
}

/// <summary>
/// A desk lamp built from the base upward: foot, two arm segments, the joint between them, then the
/// tilted shade with its light. It takes all its measures from a fitted box, so the parts keep
/// their places relative to one another.
/// </summary>
public static class ChildDeskLamp
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.8f);
        c.Ellipse(p.CX - p.W * 0.1f, p.Bottom - p.H * 0.05f, p.W * 0.32f, p.H * 0.05f, Dark(Teal));
        c.Rect(p.X + p.W * 0.1f, p.Bottom - p.H * 0.1f, p.W * 0.56f, p.H * 0.06f, Teal, p.H * 0.03f);
        c.Line(p.X + p.W * 0.38f, p.Bottom - p.H * 0.08f, p.X + p.W * 0.5f, p.Y + p.H * 0.42f, Shade(Teal, 0.9f), p.W * 0.07f);
        c.Line(p.X + p.W * 0.5f, p.Y + p.H * 0.42f, p.X + p.W * 0.72f, p.Y + p.H * 0.2f, Shade(Teal, 0.9f), p.W * 0.07f);
        // The joint sits where the two arm segments meet, at 50% across and 42% down. Its
        // diameter, 12% of the width, is more than the arm's 7%, so it hides the line ends.
        c.Circle(p.X + p.W * 0.5f, p.Y + p.H * 0.42f, p.W * 0.06f, Dark(Teal));
        var shade = new PathBuilder().M(p.X + p.W * 0.56f, p.Y + p.H * 0.08f).L(p.Right - p.W * 0.04f, p.Y + p.H * 0.3f)
            .L(p.Right - p.W * 0.2f, p.Y + p.H * 0.44f).L(p.X + p.W * 0.48f, p.Y + p.H * 0.26f).Z();
        c.Path(shade, Teal);
        // The glow lies by the shade's open edge, which runs from (0.96, 0.30) to (0.80, 0.44) of
        // the fitted box. If those corners move, it must follow.
        c.Ellipse(p.Right - p.W * 0.14f, p.Y + p.H * 0.38f, p.W * 0.1f, p.H * 0.04f, FlameCore, 0.9f);
    }
}

/// <summary>A wall shelf board on two brackets.</summary>
public static class ChildWallShelf
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var board = b.Sub(0, 0, 1, 0.4f);
        Parts.Panel(c, board, WoodLight, board.H * 0.15f);
        // Each bracket is a right triangle: for 0.12 its top runs from 12% to 18% under the board,
        // and its point is straight below the 12% corner, at the bottom of the box.
        foreach (var x in new[] { 0.12f, 0.82f })
            c.Polygon(Wood, (b.X + b.W * x, board.Bottom), (b.X + b.W * (x + 0.06f), board.Bottom), (b.X + b.W * x, b.Bottom));
    }
}

/// <summary>A red school backpack hanging by its strap: flap with a brass clasp.</summary>
public static class Randoseru
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.85f);
        // A quadratic curve reaches only halfway to its control point. With ends at 22% and
        // control at 2%, the strap peaks at 12% of the height. The body starts at 18% and covers
        // both ends.
        c.StrokePath(new PathBuilder().M(p.X + p.W * 0.3f, p.Y + p.H * 0.22f).Q(p.CX, p.Y + p.H * 0.02f, p.X + p.W * 0.7f, p.Y + p.H * 0.22f), Dark(Red), p.W * 0.06f);
        var body = p.Sub(0.05f, 0.18f, 0.9f, 0.82f);
        Parts.Panel(c, body, Dark(Red), body.W * 0.16f);
        var flap = body.Sub(0, 0, 1, 0.72f);
        c.Rect(flap, Red, body.W * 0.16f);
        c.Rect(flap.Sub(0.08f, 0.08f, 0.84f, 0.18f), Light(Red), body.W * 0.08f, 0.5f);
        // The clasp starts at 78% of the flap and is 30% high, so it ends at 108% and hangs over
        // the flap's edge onto the body.
        c.Rect(flap.Sub(0.42f, 0.78f, 0.16f, 0.3f), Brass, body.W * 0.04f);
        c.Rect(body.Sub(0.1f, 0.86f, 0.8f, 0.06f), Darker(Red), 2);
    }
}

/// <summary>A sitting teddy bear.</summary>
public static class Teddy
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.85f);
        var fur = "#C89466";
        var dark = Dark(fur);
        // The feet come before the body so that the belly overlaps them; the arms come after it
        // and lie on top.
        c.Ellipse(p.X + p.W * 0.26f, p.Bottom - p.H * 0.1f, p.W * 0.17f, p.H * 0.1f, dark);
        c.Ellipse(p.Right - p.W * 0.26f, p.Bottom - p.H * 0.1f, p.W * 0.17f, p.H * 0.1f, dark);
        c.Ellipse(p.CX, p.Y + p.H * 0.64f, p.W * 0.36f, p.H * 0.26f, fur);
        c.Ellipse(p.CX, p.Y + p.H * 0.68f, p.W * 0.2f, p.H * 0.15f, Light(fur));
        c.Ellipse(p.X + p.W * 0.14f, p.Y + p.H * 0.6f, p.W * 0.12f, p.H * 0.12f, dark);
        c.Ellipse(p.Right - p.W * 0.14f, p.Y + p.H * 0.6f, p.W * 0.12f, p.H * 0.12f, dark);
        // The ears must come before the head, which covers their lower parts and leaves only the
        // rims showing.
        c.Circle(p.X + p.W * 0.24f, p.Y + p.H * 0.1f, p.W * 0.1f, dark);
        c.Circle(p.Right - p.W * 0.24f, p.Y + p.H * 0.1f, p.W * 0.1f, dark);
        c.Ellipse(p.CX, p.Y + p.H * 0.25f, p.W * 0.3f, p.H * 0.19f, fur);
        c.Ellipse(p.CX, p.Y + p.H * 0.31f, p.W * 0.12f, p.H * 0.07f, Light(fur));
        c.Circle(p.CX - p.W * 0.1f, p.Y + p.H * 0.22f, p.W * 0.03f, Ink);
        c.Circle(p.CX + p.W * 0.1f, p.Y + p.H * 0.22f, p.W * 0.03f, Ink);
        c.Ellipse(p.CX, p.Y + p.H * 0.29f, p.W * 0.04f, p.H * 0.02f, Ink);
        // The two halves of the bow meet at 43% of the height, where the head (down to 44%)
        // overlaps the body (up from 38%). They are painted last to lie over both.
        c.Polygon(Red, (p.CX, p.Y + p.H * 0.43f), (p.CX - p.W * 0.14f, p.Y + p.H * 0.37f), (p.CX - p.W * 0.14f, p.Y + p.H * 0.49f));
        c.Polygon(Red, (p.CX, p.Y + p.H * 0.43f), (p.CX + p.W * 0.14f, p.Y + p.H * 0.37f), (p.CX + p.W * 0.14f, p.Y + p.H * 0.49f));
    }
}

/// <summary>A little pile of toy blocks with shapes on them.</summary>
public static class ToyBlocks
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.4f);
        (float X, float Y, string Col, string Sym)[] blocks = [(0, 0.5f, Blue, "star"), (0.36f, 0.5f, Green, "heart"), (0.18f, 0f, Mustard, "circle")];
        foreach (var (x, y, col, sym) in blocks)
        {
            // The offset of 0.04 is added to each x. The lower pair start at half height and the
            // third block ends there, so it rests on them. Square then makes the face as wide as
            // it is high.
            var k = p.Sub(x + 0.04f, y, 0.44f, 0.5f).Square();
            Parts.Panel(c, k, col, k.W * 0.1f);
            c.Rect(k.Inset(k.W * 0.16f), Light(col), k.W * 0.08f);
            // The circle gets white and the other shapes red; the symbol drawer takes shape and
            // colour as one token, such as "star:red".
            var ink = sym == "circle" ? "white" : "red";
            Symbols.Draw(c, sym + ":" + ink, k.CX, k.CY, k.W * 0.26f);
        }
    }
}

/// <summary>The child's bed seen from its side: headboard at the left, a starry blanket, a pillow.</summary>
public static class ChildBed
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b, 0.05f);
        var head = b.Sub(0, 0, 0.08f, 0.96f);
        Parts.Panel(c, head, Wood, head.W * 0.3f);
        c.Circle(head.CX, head.Y + head.H * 0.12f, head.W * 0.2f, Mustard);
        var foot = b.Sub(0.92f, 0.3f, 0.08f, 0.66f);
        Parts.Panel(c, foot, Wood, foot.W * 0.3f);
        // The rail spans 6% to 94% of the width, so it overlaps the headboard and the footboard by
        // 2% each and leaves no gap at the joints.
        var rail = b.Sub(0.06f, 0.64f, 0.88f, 0.16f);
        Parts.Panel(c, rail, WoodLight, rail.H * 0.1f);
        // The space under the bed takes the room's own floor colour, darkened, so it follows a
        // change of the palette.
        c.Rect(b.Sub(0.1f, 0.8f, 0.8f, 0.14f), Shade(Palette.Floor("childroom"), 0.7f));
        Surfaces.TopFace(c, b.Sub(0.08f, 0.3f, 0.84f, 0.36f), White, White, 0.7f);
        c.Rect(b.Sub(0.08f, 0.58f, 0.84f, 0.06f), Shade(White, 0.9f));
        var pillow = b.Sub(0.09f, 0.26f, 0.16f, 0.18f);
        c.Rect(pillow, Shade(White, 0.92f), pillow.H * 0.45f);
        c.Rect(pillow.Sub(0.05f, 0, 0.9f, 0.8f), White, pillow.H * 0.4f);
        // The blanket starts at 24% of the width, just over the pillow's end at 25%, and hangs to
        // 74% of the height, over the mattress and the upper part of the rail.
        var blanket = b.Sub(0.24f, 0.32f, 0.7f, 0.42f);
        c.Rect(blanket, Dark(Blue), blanket.H * 0.12f);
        // Only 94% of the height is repainted, which leaves the darker blue below as a hem.
        c.Rect(blanket.X, blanket.Y, blanket.W, blanket.H * 0.94f, Blue, blanket.H * 0.12f);
        c.Rect(blanket.Sub(0, 0, 1, 0.18f), Light(Blue), blanket.H * 0.1f);
        // Seven stars run from 8% to 92% of the blanket in steps of 14%, alternating between two
        // rows, four in the upper and three in the lower.
        for (var i = 0; i < 7; i++)
            Treasure.Star(c, blanket.X + blanket.W * (0.08f + i * 0.14f), blanket.Y + blanket.H * (i % 2 == 0 ? 0.45f : 0.72f), blanket.H * 0.08f, Shade(Mustard, 1.2f));
    }
}

/// <summary>The picture book lying closed: a red cover with a little music box on it.</summary>
public static class ClosedPictureBook
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.5f);
        // The pages are painted first and reach 98% across and 100% down. The cover ends at 96%
        // and 92%, so paper shows along the right and bottom edges only.
        c.Rect(p.Sub(0.02f, 0.1f, 0.96f, 0.9f), Paper, p.H * 0.05f);
        var cover = p.Sub(0, 0, 0.96f, 0.92f);
        Parts.Panel(c, cover, Red, p.H * 0.06f);
        c.Rect(cover.Sub(0, 0, 0.08f, 1), Dark(Red), p.H * 0.04f);
        var label = cover.Sub(0.2f, 0.14f, 0.68f, 0.7f);
        c.Rect(label, Paper, label.H * 0.08f);
        // The picture on the cover comes from MusicBox, not from ChildMusicBox, so changes to the
        // room's own music box don't reach it.
        MusicBox.Draw(c, label.Sub(0.25f, 0.15f, 0.5f, 0.7f), "closed");
        Treasure.Star(c, label.X + label.W * 0.12f, label.Y + label.H * 0.18f, label.H * 0.08f, Mustard);
        Treasure.Star(c, label.Right - label.W * 0.12f, label.Y + label.H * 0.25f, label.H * 0.06f, Mustard);
    }
}

/// <summary>
/// The child's-room door: the house's wooden door with a star plate on it; open shows the corridor outside
/// (its wainscot and floorboards) with the leaf swung in.
/// </summary>
public static class ChildDoor
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        // Any state other than "open" gives the closed door.
        if (state != "open")
        {
            Door.Draw(c, b, "closed", WoodLight, false);
            var frame = b.Min * 0.07f;
            // The frame is taken off both sides and the top but not the bottom, since the leaf
            // reaches the floor. In a box of 300 by 600 the frame is 21 and the leaf 258 by 579.
            var leaf = new Box(b.X + frame, b.Y + frame, b.W - 2 * frame, b.H - frame);
            var plate = leaf.Sub(0.2f, 0.1f, 0.6f, 0.12f).Fit(2.4f);
            // The two cords meet above the middle of the plate. They are drawn before it, so the
            // plate covers their lower ends.
            c.Line(plate.CX - plate.W * 0.3f, plate.Y, plate.CX, plate.Y - plate.H * 0.2f, WoodDark, plate.H * 0.04f);
            c.Line(plate.CX + plate.W * 0.3f, plate.Y, plate.CX, plate.Y - plate.H * 0.2f, WoodDark, plate.H * 0.04f);
            Parts.Panel(c, plate, Paper, plate.H * 0.2f);
            Treasure.Star(c, plate.CX - plate.W * 0.27f, plate.CY, plate.H * 0.3f, Mustard);
            Treasure.Heart(c, plate.CX, plate.CY, plate.H * 0.28f, Red);
            c.Circle(plate.CX + plate.W * 0.27f, plate.CY, plate.H * 0.22f, Blue);
            return;
        }
        // The same 7% as for the closed leaf: the opening then has exactly the leaf's size. Change
        // both together.
        var f = b.Min * 0.07f;
        // The whole box is filled dark and the opening painted over it; what stays visible at the
        // left, top and right is the door frame.
        c.Rect(b, WoodDark, f * 0.3f);
        var open = new Box(b.X + f, b.Y + f, b.W - 2 * f, b.H - f);
        // The corridor beyond: its wall, wainscot and floor, and the door of the bedroom opposite.
        c.Rect(open, Wall("corridor"));
        var wains = open.Sub(0, 0.5f, 1, 0.3f);
        c.Rect(wains, Shade(WoodLight, 1.05f));
        c.Rect(open.Sub(0, 0.49f, 1, 0.015f), Wood);
        c.Rect(open.Sub(0.46f, 0.1f, 0.44f, 0.7f), Wood);
        // Inset at the sides and top of the door opposite but ending with it at 80%, where the
        // floor begins.
        c.Rect(open.Sub(0.5f, 0.14f, 0.36f, 0.66f), Shade(Wood, 1.1f));
        c.Circle(open.X + open.W * 0.54f, open.Y + open.H * 0.5f, open.W * 0.025f, Brass);
        var floor = open.Sub(0, 0.8f, 1, 0.2f);
        c.Rect(floor, Palette.Floor("corridor"));
        // The board seams fan out toward the viewer. Their upper ends are at 20%, 40%, 60% and 80%
        // of the width and their lower ends at 14%, 38%, 62% and 86%, which gives the floor its
        // depth.
        for (var i = 1; i < 5; i++)
            c.Line(floor.X + floor.W * i / 5f, floor.Y, floor.X + floor.W * (i / 5f - 0.1f + i * 0.04f), floor.Bottom, Dark(Palette.Floor("corridor")), floor.H * 0.02f, 0.6f);
        c.Rect(floor.Sub(0, 0, 1, 0.1f), Dark(Palette.Floor("corridor")), 0, 0.4f);
        // A thin wash of paper colour pales the corridor. It has to come before the leaf, which
        // belongs to the room and keeps its full colour.
        c.Rect(open, Paper, 0, 0.08f);
        // The leaf, swung in against the wall, seen edge-on at the left.
        c.Polygon(Dark(WoodLight), (open.X, open.Y), (open.X + open.W * 0.22f, open.Y + open.H * 0.05f), (open.X + open.W * 0.22f, open.Bottom - open.H * 0.03f), (open.X, open.Bottom));
        // The lighter face ends at 18% of the opening and the dark shape under it at 22%, so the
        // strip between them reads as the thickness of the leaf.
        c.Polygon(WoodLight, (open.X, open.Y), (open.X + open.W * 0.18f, open.Y + open.H * 0.05f), (open.X + open.W * 0.18f, open.Bottom - open.H * 0.03f), (open.X, open.Bottom));
        Parts.Knob(c, open.X + open.W * 0.13f, open.CY, open.W * 0.035f, Brass);
    }
}

/// <summary>
/// The big toy box: a lid on a wide body, a plate along the front where the four push buttons sit (things of
/// their own). Open: the lid stands up behind and toys peek out.
/// </summary>
public static class ChildToyBox
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b, 0.04f);
        var body = b.Sub(0.02f, 0.36f, 0.96f, 0.64f);
        // Lid, dark inside and toys are painted before the body. The body starts at 36% of the
        // height and cuts off their lower parts, so the toys seem to stand in the box.
        if (state == "open")
        {
            var lid = b.Sub(0.03f, 0.0f, 0.94f, 0.34f);
            Parts.Panel(c, lid, Shade(Mustard, 0.8f), lid.H * 0.12f);
            c.Rect(lid.Inset(lid.W * 0.04f, lid.H * 0.14f), Shade(Mustard, 0.72f), lid.H * 0.08f);
            c.Rect(b.Sub(0.04f, 0.28f, 0.92f, 0.12f), Shade(Mustard, 0.45f), b.H * 0.02f);
            c.Circle(b.X + b.W * 0.12f, b.Y + b.H * 0.3f, b.Min * 0.09f, Red);
            c.Circle(b.X + b.W * 0.1f, b.Y + b.H * 0.27f, b.Min * 0.025f, White, 0.6f);
            var block = b.Sub(0.83f, 0.2f, 0.12f, 0.18f).Square();
            Parts.Panel(c, block, Blue, block.W * 0.1f);
            Symbols.Draw(c, "star:yellow", block.CX, block.CY, block.W * 0.3f);
        }
        Parts.Panel(c, body, Mustard, b.Min * 0.04f);
        c.Rect(body.Sub(0, 0.05f, 1, 0.04f), Shade(Mustard, 1.15f));
        // The closed lid needs the opposite order: it runs from 17% to 39% of the height and must
        // cover the body's upper edge.
        if (state != "open")
        {
            var lid = b.Sub(0, 0.17f, 1, 0.22f);
            Surfaces.TopFace(c, lid, Shade(Mustard, 0.92f), Shade(Mustard, 0.88f), 0.45f);
            c.Rect(lid.Sub(0.44f, 0.78f, 0.12f, 0.28f), Brass, lid.H * 0.06f);
        }
        // A painted band of even white dots: plain decoration, nothing to count or order.
        var band = body.Sub(0.04f, 0.14f, 0.92f, 0.26f);
        c.Rect(band, Shade(Mustard, 1.12f), band.H * 0.2f);
        // Nine dots from 6% to 94% of the band, in turn a little above and below its middle line.
        for (var i = 0; i < 9; i++)
            c.Circle(band.X + band.W * (0.06f + i * 0.11f), band.CY + band.H * (i % 2 == 0 ? -0.14f : 0.14f), band.H * 0.13f, White, 0.85f);
        var plate = body.Sub(0.05f, 0.52f, 0.9f, 0.42f);
        c.Rect(plate, Shade(Mustard, 0.7f), plate.H * 0.2f);
        c.Rect(plate.Inset(plate.H * 0.06f), Shade(Mustard, 0.82f), plate.H * 0.16f);
        if (state != "open")
            return;
        // Opened, the buttons stay on the front as they are (closed, they are things of their own).
        string[] buttons = ["blue", "red", "green", "yellow"];
        // The places are whole numbers on a 560 by 420 layout: buttons 100 wide start at 50, 170,
        // 290 and 410, with gaps of 20. The float divisors matter, since integer division would
        // give 0. Keep the places in step with the separate buttons shown while the box is closed,
        // or they will jump when it opens.
        for (var i = 0; i < buttons.Length; i++)
            PushButton.Draw(c, b.Sub((50 + 120 * i) / 560f, 260 / 420f, 100 / 560f, 100 / 420f), "rest:" + buttons[i]);
    }
}

/// <summary>A low table with the toy marimba on top and a closed box on the shelf under it.</summary>
public static class MarimbaTable
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1f);
        Parts.FloorShadow(c, p, 0.05f);
        Surfaces.TopFace(c, p.Sub(0, 0.3f, 1, 0.13f), WoodLight, WoodLight, 0.5f);
        // Painted after the table top, which begins at 30%; the marimba reaches down to 34% and so
        // stands on the top instead of behind it.
        Marimba.Draw(c, p.Sub(0.06f, 0.04f, 0.88f, 0.3f), "");
        c.Rect(p.Sub(0.05f, 0.43f, 0.07f, 0.57f), Wood);
        c.Rect(p.Sub(0.88f, 0.43f, 0.07f, 0.57f), Wood);
        c.Rect(p.Sub(0.12f, 0.9f, 0.76f, 0.04f), Wood);
        // The box ends at 90% of the height, exactly where the lower shelf begins. Move the two
        // together.
        var box = p.Sub(0.18f, 0.6f, 0.64f, 0.3f);
        Parts.Panel(c, box, Lavender, box.H * 0.1f);
        c.Rect(box.Sub(0, 0, 1, 0.22f), Dark(Lavender), box.H * 0.1f);
        Symbols.Draw(c, "note:yellow", box.CX, box.Y + box.H * 0.6f, box.H * 0.25f);
    }
}

/// <summary>A giraffe height chart on the wall, its marks in steps.</summary>
public static class HeightChart
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.3f);
        var neck = p.Sub(0.3f, 0.12f, 0.4f, 0.88f);
        c.Rect(neck, Mustard, neck.W * 0.3f);
        // Five spots from 12% to 84% of the neck, switching between its left and right half.
        for (var i = 0; i < 5; i++)
            c.Circle(neck.X + neck.W * (i % 2 == 0 ? 0.35f : 0.65f), neck.Y + neck.H * (0.12f + i * 0.18f), neck.W * 0.16f, Orange);
        // The head reaches down to 15% of the height and the neck starts at 12%, so painting the
        // head later hides the neck's upper end.
        c.Ellipse(p.CX + p.W * 0.1f, p.Y + p.H * 0.08f, p.W * 0.38f, p.H * 0.07f, Mustard);
        c.Circle(p.CX + p.W * 0.2f, p.Y + p.H * 0.07f, p.W * 0.05f, Ink);
        c.Rect(p.Sub(0.28f, 0, 0.08f, 0.04f), Orange, 2);
        // Eight marks start at the neck's right edge and point outward, evenly spaced by 12% of
        // the neck's height, from 5% to 89%.
        for (var i = 0; i < 8; i++)
            c.Rect(neck.Right, neck.Y + neck.H * (0.05f + i * 0.12f), p.W * 0.22f, p.H * 0.006f, Wood);
    }
}
