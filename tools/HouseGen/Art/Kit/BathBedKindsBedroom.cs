using System.Globalization;
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>The parents' bedroom: closet, bedside table, the wall clock in close-up, the phone, the dressing table, the chest and its boxes.</summary>
internal static class BedroomKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        add("bedroom_closet", Closet, ["closed", "open"]);
        add("bedside_table", BedsideTable, ["default"]);
        add("bedroom_clock", Clock, ["shut", "open"]);
        add("bedroom_clock_hand", ClockHand, ["hour", "minute"]);
        add("bedroom_clock_hands", ClockHandsSet, ["set"]);
        add("clock_window", ClockWindow, ["open"]);
        add("battery_lid", BatteryLid, ["open", "set"]);
        add("phone_body", PhoneBody, ["default"]);
        add("phone_display", PhoneDisplay, ["blank", "message"]);
        add("vanity", Vanity, ["default"]);
        add("vanity_desk", VanityDesk, ["default"]);
        add("vanity_drawer", VanityDrawer, ["closed", "open"]);
        add("bedroom_chest", Chest, ["default"]);
        add("record_box", RecordBox, ["closed", "open"]);
        add("sewing_chest", SewingChest, ["closed", "open"]);
        add("sewing_key", SewingKey, ["in", "turned"]);
        add("wood_top", WoodTop, ["default"]);
        add("clock_pendulum", ClockPendulum, ["default"]);
        add("mirror_dust", MirrorDust, ["default"]);
    }

    /// <summary>The wall closet: two tall doors; open shows a shelf at a third of its height and clothes on a rail.</summary>
    public static void Closet(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b, 0.03f);
        var body = b.Sub(0, 0, 1, 0.98f);
        Parts.Panel(c, body, Wood, 4);
        c.Rect(body.Sub(0, 0, 1, 0.04f), WoodDark, 3);
        var inner = body.Sub(0.06f, 0.05f, 0.88f, 0.93f);
        if (state != "open")
        {
            for (var i = 0; i < 2; i++)
            {
                var d = inner.Sub(i * 0.505f, 0, 0.495f, 1);
                Parts.Panel(c, d, WoodLight, 3);
                c.Rect(d.Sub(0.14f, 0.05f, 0.72f, 0.4f), Shade(WoodLight, 0.93f), 4);
                c.Rect(d.Sub(0.14f, 0.52f, 0.72f, 0.42f), Shade(WoodLight, 0.93f), 4);
                c.Rect(i == 0 ? d.Right - d.W * 0.14f : d.X + d.W * 0.06f, d.Y + d.H * 0.44f, d.W * 0.08f, d.H * 0.08f, Brass, 3);
            }
            return;
        }
        c.Rect(inner, Shade(Wood, 0.5f), 3);
        // The shelf, at the height where something lies on it, and a blanket above.
        var shelf = inner.Sub(0, 0.38f, 1, 0.025f);
        Parts.Panel(c, shelf, WoodLight, 0);
        c.Rect(inner.X + inner.W * 0.04f, inner.Y + inner.H * 0.06f, inner.W * 0.92f, inner.H * 0.1f, Shade(Lavender, 0.85f), 4);
        // The rail with clothes.
        var railY = inner.Y + inner.H * 0.46f;
        c.Rect(inner.X, railY, inner.W, inner.H * 0.012f, Metal);
        var colours = new[] { Blue, Pink, Mustard, Green };
        for (var i = 0; i < colours.Length; i++)
        {
            var x = inner.X + inner.W * (0.05f + i * 0.23f);
            var w = inner.W * 0.2f;
            c.Polygon(colours[i], (x + w * 0.3f, railY), (x + w * 0.7f, railY), (x + w, railY + inner.H * 0.08f), (x + w * 0.95f, railY + inner.H * (0.3f + 0.04f * (i % 2))), (x + w * 0.05f, railY + inner.H * (0.3f + 0.04f * (i % 2))), (x, railY + inner.H * 0.08f));
        }
        c.Rect(inner.X + inner.W * 0.1f, inner.Bottom - inner.H * 0.1f, inner.W * 0.35f, inner.H * 0.08f, Shade(Wood, 0.8f), 3);
        // The doors swung open, their edges at both sides.
        c.Rect(b.X, b.Y + b.H * 0.02f, b.W * 0.06f, b.H * 0.94f, WoodLight, 2);
        c.Rect(b.Right - b.W * 0.06f, b.Y + b.H * 0.02f, b.W * 0.06f, b.H * 0.94f, WoodLight, 2);
    }

    /// <summary>A small bedside table with a drawer.</summary>
    public static void BedsideTable(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var body = b.Sub(0.05f, 0.08f, 0.9f, 0.78f);
        Parts.Panel(c, body, Wood, 4);
        Surfaces.TopFace(c, b.Sub(0, 0, 1, 0.14f), Wood, WoodDark, 0.4f);
        Parts.Drawer(c, body.Sub(0.08f, 0.1f, 0.84f, 0.35f), WoodLight, false);
        c.Rect(body.Sub(0.08f, 0.55f, 0.84f, 0.38f), Shade(Wood, 0.85f), 4);
        c.Rect(b.Sub(0.08f, 0.84f, 0.1f, 0.16f), WoodDark);
        c.Rect(b.Sub(0.82f, 0.84f, 0.1f, 0.16f), WoodDark);
    }

    // The close-up clock's face centre and radius, in fractions of its box: the hands turn about (540, 420) when
    // the clock is drawn at (240, 160, 600, 1100).
    private const float FaceX = 0.5f, FaceY = 0.236f, FaceR = 0.37f;

    /// <summary>
    /// The bedroom's wall clock in close-up, without hands (they are widgets of their own): the face with its
    /// numbers and the case below, its pendulum window shut by a little door or open on the dark inside.
    /// </summary>
    public static void Clock(SvgCanvas c, Box b, string state)
    {
        var caseBox = b.Sub(0.05f, 0.38f, 0.9f, 0.56f);
        c.Polygon(WoodDark, (caseBox.X + caseBox.W * 0.25f, caseBox.Bottom - 2), (caseBox.Right - caseBox.W * 0.25f, caseBox.Bottom - 2), (caseBox.CX, b.Bottom));
        Parts.Panel(c, caseBox, Wood, caseBox.W * 0.06f);
        var window = caseBox.Sub(0.06f, 0.09f, 0.88f, 0.86f);
        if (state == "open")
        {
            c.Rect(window, c.LinearGradient(Shade(Wood, 0.42f), Shade(Wood, 0.3f)), window.W * 0.05f);
            // The little door swung open to the left, edge-on.
            c.Rect(b.X, window.Y, caseBox.X - b.X + 4, window.H, WoodLight, 3);
        }
        else
        {
            Parts.Panel(c, window, WoodLight, window.W * 0.05f);
            c.Rect(window.Inset(window.W * 0.08f), Shade(WoodLight, 0.92f), window.W * 0.04f);
            c.Circle(window.CX, window.Y + window.H * 0.42f, window.W * 0.16f, Shade(Glass, 0.8f));
            c.Circle(window.CX, window.Y + window.H * 0.42f, window.W * 0.12f, Shade(Wood, 0.4f));
            Parts.Knob(c, window.Right - window.W * 0.08f, window.CY, window.W * 0.025f, Brass);
        }
        var (fx, fy, r) = (b.X + b.W * FaceX, b.Y + b.H * FaceY, MathF.Min(b.W * FaceR, b.H * FaceY * 0.95f));
        c.Circle(fx, fy + r * 0.04f, r, WoodDark);
        c.Circle(fx, fy, r, Wood);
        c.Circle(fx, fy, r * 0.84f, Paper);
        for (var h = 0; h < 60; h++)
        {
            var (s, co) = MathF.SinCos(h * MathF.PI / 30);
            var len = h % 5 == 0 ? 0.08f : 0.03f;
            c.Line(fx + s * r * 0.8f, fy - co * r * 0.8f, fx + s * r * (0.8f - len), fy - co * r * (0.8f - len), Ink, r * (h % 5 == 0 ? 0.025f : 0.012f));
        }
        for (var h = 1; h <= 12; h++)
        {
            var (s, co) = MathF.SinCos(h * MathF.PI / 6);
            Parts.Digits(c, fx + s * r * 0.6f, fy - co * r * 0.6f + r * 0.07f, h.ToString(CultureInfo.InvariantCulture), r * 0.17f);
        }
        c.Circle(fx, fy, r * 0.07f, Red);
    }

    /// <summary>
    /// A hand of the close-up clock. Its box has the turning point in the middle of one side: the hour hand's on
    /// the right (it lies in the left half of the face), the minute hand's on the left, so the two are tapped apart.
    /// </summary>
    public static void ClockHand(SvgCanvas c, Box b, string state)
    {
        // Told apart at a glance: the hour hand short, broad and red with a spade tip; the minute hand long, thin
        // and black with a round counterweight behind the hub.
        var minute = state == "minute";
        var half = minute ? MathF.Min(b.W * 0.05f, b.H * 0.022f) : MathF.Min(b.W * 0.16f, b.H * 0.07f);
        var axis = minute ? b.X + MathF.Min(b.W * 0.085f, b.H * 0.04f) + 1 : b.Right - MathF.Min(b.W * 0.14f, b.H * 0.06f) - 1;
        var py = b.CY;
        if (minute)
        {
            var tip = b.Y + b.H * 0.03f;
            c.Polygon(Ink, (axis - half, py + b.H * 0.1f), (axis - half, py), (axis - half * 0.5f, tip + half * 2), (axis, tip), (axis + half * 0.5f, tip + half * 2), (axis + half, py), (axis + half, py + b.H * 0.1f));
            c.Circle(axis, py + b.H * 0.1f, half * 1.8f, Ink);
            c.Circle(axis, py, half * 1.6f, Ink);
            return;
        }
        var top = b.Y + b.H * 0.16f;
        var hand = Dark(Red);
        var wing = MathF.Min(half * 1.25f, b.Right - axis - 1);
        c.Polygon(hand, (axis - half * 0.55f, py), (axis - half * 0.55f, top + half * 2.4f), (axis - wing, top + half * 2.2f), (axis, top),
            (axis + wing, top + half * 2.2f), (axis + half * 0.55f, top + half * 2.4f), (axis + half * 0.55f, py));
        c.Circle(axis, py, wing, hand);
        c.Circle(axis, py, half * 0.45f, Brass);
    }

    /// <summary>
    /// Both hands at a set time ("set:3:8", in twelfths of a turn), in a square about their pivot: each drawn as its
    /// own hand would be, 360 px of the clock face to the square's side.
    /// </summary>
    public static void ClockHandsSet(SvgCanvas c, Box b, string state)
    {
        var parts = state.Split(':');
        var hour = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) ? h : 0;
        var minute = parts.Length > 2 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) ? m : 0;
        var s = b.Square();
        var k = s.W / 360f;
        using (c.Group(rotate: minute * 30f, pivotX: s.CX, pivotY: s.CY))
            ClockHand(c, new Box(s.CX, s.CY - 160 * k, 120 * k, 320 * k), "minute");
        using (c.Group(rotate: hour * 30f, pivotX: s.CX, pivotY: s.CY))
            ClockHand(c, new Box(s.CX - 100 * k, s.CY - 120 * k, 100 * k, 240 * k), "hour");
    }

    /// <summary>The small clock's pendulum window, open: the dark inside and a pendulum hanging still.</summary>
    public static void ClockWindow(SvgCanvas c, Box b, string state)
    {
        c.Rect(b, Shade(Wood, 0.35f), b.W * 0.1f);
        var r = MathF.Min(b.W * 0.2f, b.H * 0.12f);
        var cy = b.Bottom - r * 1.4f;
        c.Line(b.CX, b.Y + b.H * 0.06f, b.CX, cy, Dark(Brass), r * 0.3f);
        c.Circle(b.CX, cy + r * 0.05f, r, Dark(Brass));
        c.Circle(b.CX, cy, r * 0.9f, Brass);
    }

    /// <summary>The battery box on the clock's side: open and empty, or shut with a battery mark.</summary>
    public static void BatteryLid(SvgCanvas c, Box b, string state)
    {
        var box = b.Sub(0.08f, 0.04f, 0.84f, 0.8f);
        Parts.Panel(c, box, Wood, box.W * 0.1f);
        var slot = box.Inset(box.W * 0.12f);
        if (state == "set")
        {
            Parts.Panel(c, slot, WoodLight, slot.W * 0.1f);
            var cell = slot.Sub(0.3f, 0.18f, 0.4f, 0.64f);
            c.Rect(cell.Sub(0.3f, -0.08f, 0.4f, 0.1f), Metal, 2);
            Parts.Panel(c, cell, Green, cell.W * 0.2f);
            c.Rect(cell.Sub(0, 0, 1, 0.3f), Shade(Green, 1.3f), cell.W * 0.2f);
            return;
        }
        c.Rect(slot, Shade(Wood, 0.35f), slot.W * 0.08f);
        c.Rect(slot.Sub(0.42f, 0.06f, 0.16f, 0.08f), Metal, 2);
        c.StrokePath(new PathBuilder().M(slot.X + slot.W * 0.35f, slot.Bottom - slot.H * 0.06f).L(slot.X + slot.W * 0.65f, slot.Bottom - slot.H * 0.1f)
            .L(slot.X + slot.W * 0.35f, slot.Bottom - slot.H * 0.14f).L(slot.X + slot.W * 0.65f, slot.Bottom - slot.H * 0.18f), Metal, slot.W * 0.06f);
        // The lid hangs open below.
        Parts.Panel(c, b.Sub(0.14f, 0.84f, 0.72f, 0.14f), WoodLight, 3);
    }

    /// <summary>The telephone in close-up, without its keys (widgets of their own): handset on top, display recess, key plate.</summary>
    public static void PhoneBody(SvgCanvas c, Box b, string state)
    {
        var body = b.Sub(0, 0.12f, 1, 0.86f);
        Parts.FloorShadow(c, b, 0.04f);
        Parts.Panel(c, body, White, body.W * 0.08f);
        var hs = b.Sub(0.04f, 0, 0.92f, 0.15f);
        c.Rect(hs.Sub(0, 0.1f, 1, 0.6f), Dark(Red), hs.H * 0.3f);
        c.Rect(hs.Sub(0, 0.05f, 1, 0.55f), Red, hs.H * 0.28f);
        c.Rect(hs.Sub(0, 0.3f, 0.24f, 0.7f), Red, hs.H * 0.28f);
        c.Rect(hs.Sub(0.76f, 0.3f, 0.24f, 0.7f), Red, hs.H * 0.28f);
        c.StrokePath(new PathBuilder().M(b.X + b.W * 0.02f, b.Y + b.H * 0.1f).Q(b.X - b.W * 0.0f, b.Y + b.H * 0.5f, b.X + b.W * 0.04f, b.Y + b.H * 0.6f), Dark(Red), b.W * 0.015f);
        // The display sits at (340, 360, 400, 160) and the keys in (280, 600, 520, 480) when drawn at (180, 120, 720, 1120).
        c.Rect(b.Sub(0.2f, 0.2f, 0.6f, 0.17f), Shade(White, 0.88f), 14);
        c.Rect(b.Sub(0.14f, 0.43f, 0.72f, 0.44f), Shade(White, 0.9f), 24);
        c.Circle(b.X + b.W * 0.86f, b.Y + b.H * 0.93f, b.W * 0.02f, Green);
    }

    /// <summary>The phone's little display: blank, or the heart and the open lock of mum's message.</summary>
    public static void PhoneDisplay(SvgCanvas c, Box b, string state)
    {
        var on = state == "message";
        Parts.Panel(c, b, on ? "#BFE6C9" : Screen, b.Min * 0.12f);
        c.Line(b.X + b.W * 0.08f, b.Y + b.H * 0.2f, b.X + b.W * 0.22f, b.Y + b.H * 0.1f, White, b.Min * 0.04f, 0.35f);
        if (on)
            Symbols.Row(c, b.Inset(b.W * 0.2f, b.H * 0.12f), ["heart", "unlock"]);
    }

    /// <summary>The dressing table across the room: its folded mirror on top, two drawers (the lower one with four buttons), legs.</summary>
    public static void Vanity(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b, 0.03f);
        Surfaces.TopFace(c, b.Sub(0, 0.47f, 1, 0.07f), Wood, WoodDark, 0.55f);
        ThreeMirror.Draw(c, b.Sub(0.05f, 0, 0.9f, 0.5f), "closed");
        var body = b.Sub(0.05f, 0.54f, 0.9f, 0.34f);
        Parts.Panel(c, body, Wood, 4);
        Parts.Drawer(c, body.Sub(0.06f, 0.08f, 0.88f, 0.34f), Pink, false);
        var lower = body.Sub(0.06f, 0.5f, 0.88f, 0.44f);
        Parts.Panel(c, lower, Pink, 6);
        foreach (var (i, token) in new[] { (0, "heart"), (1, "star"), (2, "diamond"), (3, "circle") })
            PushButton.Draw(c, new Box(lower.X + lower.W * (0.1f + i * 0.21f), lower.Y + lower.H * 0.55f, lower.W * 0.16f, lower.H * 0.38f), "rest:" + token);
        c.Rect(b.Sub(0.08f, 0.88f, 0.06f, 0.12f), WoodDark);
        c.Rect(b.Sub(0.86f, 0.88f, 0.06f, 0.12f), WoodDark);
    }

    /// <summary>The dressing table in close-up: its top (the mirror stands on it) and the body the lower drawer sits in.</summary>
    public static void VanityDesk(SvgCanvas c, Box b, string state)
    {
        var top = b.Sub(0, 0, 1, 0.13f);
        var body = b.Sub(0.07f, 0.11f, 0.86f, 0.81f);
        Parts.Panel(c, body, Wood, 6);
        c.Rect(body.Sub(0.04f, 0.06f, 0.92f, 0.86f), Shade(Wood, 0.8f), 6);
        Surfaces.TopFace(c, top, Wood, WoodDark, 0.45f);
        c.Rect(b.Sub(0.08f, 0.92f, 0.06f, 0.08f), WoodDark);
        c.Rect(b.Sub(0.86f, 0.92f, 0.06f, 0.08f), WoodDark);
    }

    /// <summary>
    /// The dressing table's lower drawer, the four buttons' row along its bottom (the buttons are widgets of their
    /// own); open shows its velvet tray, the front pulled down with the buttons drawn on it.
    /// </summary>
    public static void VanityDrawer(SvgCanvas c, Box b, string state)
    {
        if (state != "open")
        {
            Parts.Panel(c, b, Pink, b.Min * 0.06f);
            c.Rect(b.Sub(0.04f, 0.06f, 0.92f, 0.52f), Shade(Pink, 1.08f), b.Min * 0.05f);
            Parts.Handle(c, b.CX, b.Y + b.H * 0.3f, b.W * 0.26f, b.H * 0.07f, Brass);
            c.Rect(b.Sub(0.04f, 0.63f, 0.92f, 0.33f), Shade(Pink, 0.92f), b.Min * 0.05f);
            return;
        }
        c.Rect(b.Sub(0, 0, 1, 0.6f), Shade(Pink, 0.45f), b.Min * 0.05f);
        c.Rect(b.Sub(0.05f, 0.06f, 0.9f, 0.54f), Shade(Lavender, 0.6f), b.Min * 0.05f);
        c.Rect(b.Sub(0.05f, 0.06f, 0.9f, 0.06f), Shade(Lavender, 0.45f));
        var front = b.Sub(0, 0.52f, 1, 0.48f);
        Parts.Panel(c, front, Pink, b.Min * 0.06f);
        foreach (var (i, token) in new[] { (0, "heart"), (1, "star"), (2, "diamond"), (3, "circle") })
        {
            var s = MathF.Min(front.H * 0.62f, b.W * 0.2f);
            PushButton.Draw(c, new Box(b.X + b.W * (0.088f + i * 0.235f) + b.W * 0.074f - s / 2, front.Y + front.H * 0.3f, s, s), "rest:" + token);
        }
    }

    /// <summary>The bedroom chest: a drawer row under its top, an open rack below with records standing in it.</summary>
    public static void Chest(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b, 0.03f);
        var body = b.Sub(0.02f, 0.03f, 0.96f, 0.92f);
        Parts.Panel(c, body, Wood, 4);
        Surfaces.TopFace(c, b.Sub(0, 0, 1, 0.055f), Wood, WoodDark, 0.4f);
        Parts.Drawer(c, body.Sub(0.04f, 0.03f, 0.45f, 0.2f), WoodLight, false);
        Parts.Drawer(c, body.Sub(0.51f, 0.03f, 0.45f, 0.2f), WoodLight, false);
        var rack = body.Sub(0.04f, 0.27f, 0.92f, 0.7f);
        c.Rect(rack, Shade(Wood, 0.5f), 4);
        var shelf = rack.Sub(0, 0.74f, 1, 0.03f);
        Parts.Panel(c, shelf, WoodLight, 0);
        var sleeves = new[] { Red, Mustard, Blue, Green, Lavender, Orange, Teal, Pink, Blue, Mustard };
        for (var i = 0; i < sleeves.Length; i++)
            c.Rect(rack.X + rack.W * (0.03f + i * 0.095f), rack.Y + rack.H * 0.8f, rack.W * 0.075f, rack.H * 0.18f, sleeves[i], 2);
        c.Rect(b.Sub(0.05f, 0.95f, 0.08f, 0.05f), WoodDark);
        c.Rect(b.Sub(0.87f, 0.95f, 0.08f, 0.05f), WoodDark);
    }

    /// <summary>A record box with a note on its front; open shows the raised lid and record sleeves inside.</summary>
    public static void RecordBox(SvgCanvas c, Box b, string state)
    {
        var body = b.Sub(0, 0.38f, 1, 0.62f);
        if (state == "open")
        {
            var lid = b.Sub(0.02f, 0, 0.96f, 0.36f);
            Parts.Panel(c, lid, Shade(Orange, 0.85f), 6);
            c.Rect(lid.Inset(lid.H * 0.1f), Shade(Orange, 0.7f), 4);
            c.Rect(b.Sub(0.03f, 0.3f, 0.94f, 0.12f), Shade(Orange, 0.45f), 3);
            foreach (var (x, col) in new[] { (0.08f, Blue), (0.3f, Green), (0.55f, Red), (0.75f, Mustard) })
                c.Rect(b.X + b.W * x, b.Y + b.H * 0.2f, b.W * 0.2f, b.H * 0.25f, col, 3);
        }
        else
            Parts.Panel(c, b.Sub(0, 0.3f, 1, 0.14f), Shade(Orange, 0.9f), 6);
        Parts.Panel(c, body, Orange, 6);
        c.Rect(body.Sub(0.06f, 0.12f, 0.88f, 0.76f), Shade(Orange, 1.1f), 6);
        Symbols.Draw(c, "note", body.CX, body.CY, body.H * 0.26f, Ink);
    }

    /// <summary>
    /// The sewing box in close-up (the kit's sewing box, larger): the brass keyhole plate on its front; open
    /// shows the raised lid, spools, scissors and a pin cushion in the middle.
    /// </summary>
    public static void SewingChest(SvgCanvas c, Box b, string state)
    {
        // Room above the box for its raised lid.
        var p = b.Sub(0, 0.08f, 1, 0.92f).Fit(1.5f);
        var body = p.Sub(0, 0.35f, 1, 0.65f);
        Parts.FloorShadow(c, p, 0.05f);
        if (state == "open")
        {
            c.Rect(p.Sub(0.02f, -0.08f, 0.96f, 0.36f), Dark(Lavender), p.Min * 0.04f);
            c.Rect(p.Sub(0.05f, -0.05f, 0.9f, 0.3f), Shade(Lavender, 0.85f), p.Min * 0.03f);
            c.Rect(p.Sub(0.03f, 0.26f, 0.94f, 0.14f), Darker(Lavender));
            c.Rect(p.Sub(0.08f, 0.12f, 0.1f, 0.22f), Red, 3);
            c.Rect(p.Sub(0.06f, 0.1f, 0.14f, 0.04f), WoodLight, 2);
            c.Rect(p.Sub(0.21f, 0.16f, 0.1f, 0.18f), Mustard, 3);
            c.Rect(p.Sub(0.19f, 0.14f, 0.14f, 0.04f), WoodLight, 2);
            // Scissors at the right.
            c.Circle(p.X + p.W * 0.78f, p.Y + p.H * 0.3f, p.W * 0.03f, Blue);
            c.Circle(p.X + p.W * 0.86f, p.Y + p.H * 0.3f, p.W * 0.03f, Blue);
            c.Line(p.X + p.W * 0.8f, p.Y + p.H * 0.28f, p.X + p.W * 0.88f, p.Y + p.H * 0.12f, Metal, p.W * 0.012f);
            c.Line(p.X + p.W * 0.84f, p.Y + p.H * 0.28f, p.X + p.W * 0.76f, p.Y + p.H * 0.12f, Metal, p.W * 0.012f);
            // The pin cushion, a little tomato, under where the pin stands.
            var (cx, cy) = (p.X + p.W * 0.52f, p.Y + p.H * 0.36f);
            c.Ellipse(cx, cy + p.H * 0.01f, p.W * 0.11f, p.H * 0.09f, Dark(Red));
            c.Ellipse(cx, cy, p.W * 0.105f, p.H * 0.085f, Red);
            for (var i = -1; i <= 1; i++)
                c.Line(cx + i * p.W * 0.04f, cy - p.H * 0.08f, cx + i * p.W * 0.05f, cy + p.H * 0.07f, Dark(Red), p.W * 0.005f);
            c.Polygon(Leaf, (cx - p.W * 0.04f, cy - p.H * 0.08f), (cx, cy - p.H * 0.12f), (cx + p.W * 0.04f, cy - p.H * 0.08f), (cx, cy - p.H * 0.06f));
        }
        Parts.Panel(c, body, Lavender, p.Min * 0.05f);
        if (state != "open")
        {
            Parts.Panel(c, p.Sub(0, 0.24f, 1, 0.16f), Shade(Lavender, 0.9f), p.Min * 0.04f);
            c.Rect(p.Sub(0.2f, 0.27f, 0.6f, 0.04f), Light(Lavender), 3);
        }
        c.Rect(body.Sub(0.1f, 0.5f, 0.8f, 0.06f), Light(Lavender));
        var lk = body.Sub(0.43f, 0.06f, 0.14f, 0.32f);
        c.Rect(lk, Brass, 3);
        Parts.Keyhole(c, lk.CX, lk.Y + lk.H * 0.35f, lk.H * 0.5f, WoodDark);
    }

    /// <summary>The sewing box key in its keyhole, seen end-on: its bow upright, or turned flat.</summary>
    public static void SewingKey(SvgCanvas c, Box b, string state)
    {
        // The keyhole is a little above the middle of the box.
        var (cx, cy) = (b.CX, b.Y + b.H * 0.475f);
        var s = b.Min;
        var color = Key.ColorOf("silver");
        using (c.Group(rotate: state == "turned" ? 90 : 0, pivotX: cx, pivotY: cy))
        {
            c.Rect(cx - s * 0.05f, cy - s * 0.14f, s * 0.1f, s * 0.16f, Dark(color), 2);
            c.Ellipse(cx, cy - s * 0.24f, s * 0.3f, s * 0.11f, Dark(color));
            c.Ellipse(cx, cy - s * 0.25f, s * 0.27f, s * 0.1f, color);
            c.Ellipse(cx, cy - s * 0.25f, s * 0.1f, s * 0.04f, Dark(color));
        }
    }

    /// <summary>
    /// The close-up clock's pendulum: a rod from the top of its box and a brass disc at the bottom with a pale
    /// face, its symbols read like text ("default:star triangle square circle").
    /// </summary>
    public static void ClockPendulum(SvgCanvas c, Box b, string state)
    {
        var r = MathF.Min(b.W / 2, b.H * 0.36f) / 1.04f;
        var cy = b.Bottom - r * 1.04f;
        var rod = r * 0.1f;
        c.Rect(b.CX - rod * 1.3f, b.Y, rod * 2.6f, rod, Dark(Brass), 3);
        c.Line(b.CX, b.Y + rod / 2, b.CX, cy, Dark(Brass), rod);
        c.Circle(b.CX, cy + r * 0.04f, r, Dark(Brass));
        c.Circle(b.CX, cy, r * 0.96f, Brass);
        c.Circle(b.CX, cy, r * 0.8f, Paper);
        // One row, left to right, each symbol over its place number: it reads one way however the disc swings.
        var tokens = Symbols.Tokens(ArtKit.StateValue(state, ""));
        var n = Math.Min(tokens.Length, 4);
        var cell = r * 1.56f / Math.Max(1, n);
        for (var i = 0; i < n; i++)
        {
            var x = b.CX - r * 0.78f + cell * (i + 0.5f);
            Symbols.Draw(c, tokens[i], x, cy - r * 0.12f, cell * 0.48f, Ink);
            Symbols.Draw(c, "n" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x, cy + r * 0.42f, r * 0.14f, MetalDark);
        }
    }

    /// <summary>Dust thick enough to hide what is drawn on the glass under it: a grey film with darker smudges.</summary>
    public static void MirrorDust(SvgCanvas c, Box b, string state)
    {
        var film = b.Inset(b.W * 0.03f, 0);
        c.Rect(film, "#B8B9B0", film.W * 0.04f);
        foreach (var (x, y, rx, ry) in new[] { (0.35f, 0.3f, 0.28f, 0.16f), (0.62f, 0.55f, 0.3f, 0.2f), (0.4f, 0.78f, 0.26f, 0.12f), (0.7f, 0.2f, 0.18f, 0.1f) })
            c.Ellipse(film.X + film.W * x, film.Y + film.H * y, film.W * rx, film.H * ry, "#9E9E94", 0.7f);
        c.Line(film.X + film.W * 0.15f, film.Y + film.H * 0.1f, film.X + film.W * 0.4f, film.Y + film.H * 0.04f, White, film.W * 0.03f, 0.35f);
    }

    /// <summary>A wooden top seen close (a chest or a bedside table under a close-up), its front edge at the bottom.</summary>
    public static void WoodTop(SvgCanvas c, Box b, string state)
    {
        Surfaces.TopPlane(c, b.Sub(0, 0, 1, 0.9f), WoodLight);
        c.Rect(b.Sub(0, 0.9f, 1, 0.1f), Wood);
        c.Rect(b.Sub(0, 0.9f, 1, 0.008f), Light(WoodLight), 0, 0.7f);
    }
}

/// <summary>The veranda: its storage box, the toolbox small and in close-up, sandals and the air conditioner's outdoor unit.</summary>
internal static class VerandaKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        add("veranda_box", StorageBox, ["closed", "open"]);
        add("toolbox", Toolbox, ["closed", "open", "small", "small_open"]);
        add("sandals", Sandals, ["default"]);
        add("outdoor_unit", OutdoorUnit, ["default"]);
        add("laundry_posts", LaundryPosts, ["default"]);
    }

    private const string Resin = "#8FA39A";

    /// <summary>An outdoor storage box with a latch; open shows the raised lid, a coiled hose, room in the middle.</summary>
    public static void StorageBox(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var body = b.Sub(0, 0.22f, 1, 0.76f);
        if (state == "open")
        {
            var lid = b.Sub(0.03f, 0, 0.94f, 0.22f);
            Parts.Panel(c, lid, Shade(Resin, 0.9f), 8);
            c.Rect(lid.Inset(lid.H * 0.15f), Shade(Resin, 0.8f), 6);
            c.Rect(b.Sub(0.02f, 0.2f, 0.96f, 0.1f), Shade(Resin, 0.35f));
            c.Circle(b.X + b.W * 0.84f, b.Y + b.H * 0.28f, b.W * 0.09f, Green);
            c.Circle(b.X + b.W * 0.84f, b.Y + b.H * 0.28f, b.W * 0.05f, Shade(Resin, 0.35f));
        }
        Parts.Panel(c, body, Resin, 10);
        for (var i = 0; i < 4; i++)
            c.Rect(body.X + body.W * 0.06f, body.Y + body.H * (0.2f + i * 0.18f), body.W * 0.88f, body.H * 0.04f, Shade(Resin, 0.88f), 3);
        if (state != "open")
        {
            Surfaces.TopFace(c, b.Sub(0, 0.08f, 1, 0.18f), Shade(Resin, 1.05f), Shade(Resin, 1.1f), 0.6f);
            c.Rect(b.Sub(0.44f, 0.22f, 0.12f, 0.1f), MetalDark, 4);
        }
    }

    /// <summary>
    /// The metal toolbox: "closed" its front with the control panel where the switches and lamps sit (they are
    /// widgets of their own), "small" the same seen from afar with its switches and lamps drawn in, "open" its
    /// lid raised on a tray of tools with room in the middle.
    /// </summary>
    public static void Toolbox(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b, 0.04f);
        var body = b.Sub(0, 0.12f, 1, 0.86f);
        if (state is "open" or "small_open")
        {
            var lid = b.Sub(0.02f, 0, 0.96f, 0.2f);
            Parts.Panel(c, lid, Shade(Red, 0.85f), 8);
            c.Rect(b.Sub(0.03f, 0.18f, 0.94f, 0.1f), Shade(Red, 0.4f));
            Parts.Panel(c, body, Red, b.Min * 0.04f);
            var tray = body.Sub(0.06f, 0.08f, 0.88f, 0.55f);
            c.Rect(tray, Shade(MetalDark, 0.7f), 8);
            // A wrench at the left and a screwdriver at the right; the middle is left free.
            c.Line(tray.X + tray.W * 0.08f, tray.Y + tray.H * 0.85f, tray.X + tray.W * 0.24f, tray.Y + tray.H * 0.15f, Metal, tray.W * 0.04f);
            c.Circle(tray.X + tray.W * 0.25f, tray.Y + tray.H * 0.13f, tray.W * 0.04f, Metal);
            c.Circle(tray.X + tray.W * 0.25f, tray.Y + tray.H * 0.1f, tray.W * 0.02f, Shade(MetalDark, 0.7f));
            c.Line(tray.X + tray.W * 0.84f, tray.Y + tray.H * 0.15f, tray.X + tray.W * 0.78f, tray.Y + tray.H * 0.55f, Metal, tray.W * 0.015f);
            c.Line(tray.X + tray.W * 0.78f, tray.Y + tray.H * 0.55f, tray.X + tray.W * 0.74f, tray.Y + tray.H * 0.85f, Mustard, tray.W * 0.045f);
            c.Rect(body.Sub(0.08f, 0.72f, 0.84f, 0.06f), Shade(Red, 0.85f), 3);
            return;
        }
        // Its lid's top seen from above, handle, body, latches, then the control panel.
        Surfaces.TopFace(c, b.Sub(0, 0.05f, 1, 0.08f), Red, Red, 0);
        c.StrokePath(new PathBuilder().M(b.X + b.W * 0.36f, b.Y + b.H * 0.13f).L(b.X + b.W * 0.36f, b.Y + b.H * 0.03f).L(b.X + b.W * 0.64f, b.Y + b.H * 0.03f).L(b.X + b.W * 0.64f, b.Y + b.H * 0.13f), MetalDark, b.Min * 0.04f);
        Parts.Panel(c, body, Red, b.Min * 0.04f);
        c.Rect(body.Sub(0, 0.16f, 1, 0.03f), Shade(Red, 0.8f));
        c.Rect(body.Sub(0.02f, 0.1f, 0.06f, 0.14f), Metal, 3);
        c.Rect(body.Sub(0.92f, 0.1f, 0.06f, 0.14f), Metal, 3);
        // The panel holds lamps at (300..800, 560..640) and switches at (280..800, 800..980) when drawn at (140, 300, 800, 800).
        var panel = new Box(b.X + b.W * 0.1f, b.Y + b.H * 0.26f, b.W * 0.8f, b.H * 0.64f);
        Parts.Panel(c, panel, Shade(MetalDark, 1.1f), b.Min * 0.03f);
        c.Rect(panel.Inset(b.Min * 0.015f), Shade(MetalDark, 0.95f), b.Min * 0.025f);
        if (state != "small")
            return;
        for (var i = 0; i < 4; i++)
            IndicatorLamp.Draw(c, new Box(b.X + b.W * (0.2f + i * 0.175f), b.Y + b.H * 0.325f, b.W * 0.1f, b.H * 0.1f), "off");
        foreach (var (i, col) in new[] { (0, "white"), (1, "black"), (2, "orange") })
            ToggleSwitch.Draw(c, new Box(b.X + b.W * (0.175f + i * 0.25f), b.Y + b.H * 0.625f, b.W * 0.15f, b.H * 0.225f), "rest:" + col);
    }

    /// <summary>The two posts the laundry pole rests on, at the box's two sides, standing on weighted feet.</summary>
    public static void LaundryPosts(SvgCanvas c, Box b, string state)
    {
        foreach (var x in new[] { b.X + b.W * 0.05f, b.Right - b.W * 0.05f })
        {
            c.Rect(x - b.W * 0.01f, b.Y, b.W * 0.02f, b.H * 0.95f, MetalDark, 4);
            c.Rect(x - b.W * 0.006f, b.Y, b.W * 0.008f, b.H * 0.95f, Metal, 2);
            c.Rect(x - b.W * 0.045f, b.Bottom - b.H * 0.06f, b.W * 0.09f, b.H * 0.06f, Shade(MetalDark, 0.8f), 8);
        }
        c.Rect(b.X, b.Y + b.H * 0.01f, b.W, b.H * 0.012f, Metal, 3);
    }

    /// <summary>A pair of veranda sandals.</summary>
    public static void Sandals(SvgCanvas c, Box b, string state)
    {
        foreach (var x in new[] { 0.04f, 0.54f })
        {
            var s = b.Sub(x, 0.1f, 0.42f, 0.85f);
            c.Rect(s, Dark(Teal), s.W * 0.4f);
            c.Rect(s.Sub(0, 0, 1, 0.92f), Teal, s.W * 0.4f);
            c.Rect(s.Sub(0.1f, 0.15f, 0.8f, 0.25f), Shade(Teal, 0.7f), s.W * 0.12f);
        }
    }

    /// <summary>The air conditioner's outdoor unit: a box with a round fan grille.</summary>
    public static void OutdoorUnit(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b, 0.04f);
        var body = b.Sub(0, 0, 1, 0.9f);
        Parts.Panel(c, body, Shade(White, 0.92f), 8);
        var (cx, cy, r) = (body.X + body.W * 0.38f, body.CY, MathF.Min(body.H * 0.38f, body.W * 0.3f));
        c.Circle(cx, cy, r, Shade(White, 0.78f));
        for (var i = 1; i <= 3; i++)
            c.Circle(cx, cy, r * (1 - i * 0.22f), i % 2 == 1 ? Shade(White, 0.65f) : Shade(White, 0.78f));
        c.Circle(cx, cy, r * 0.12f, MetalDark);
        for (var i = 0; i < 5; i++)
            c.Rect(body.X + body.W * 0.74f, body.Y + body.H * (0.2f + i * 0.13f), body.W * 0.2f, body.H * 0.05f, Shade(White, 0.75f), 2);
        c.Rect(b.Sub(0.08f, 0.88f, 0.12f, 0.12f), MetalDark);
        c.Rect(b.Sub(0.8f, 0.88f, 0.12f, 0.12f), MetalDark);
    }
}
