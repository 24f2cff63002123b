using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the entrance, the corridor and outside that the common kit lacks.</summary>
internal static partial class EntranceKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        // Backdrops drawn over the room's own: where the floor meets the wall differs per view.
        add("hall_backdrop", HallBackdrop.Draw, ["entrance", "entrance_step", "corridor", "high"]);
        add("corridor_view", CorridorView.Draw, ["entrance"]);
        add("glass_panel", GlassPanel.Draw, ["default"]);
        add("evening_garden", EveningGarden.Draw, ["default"]);
        add("parents_waving", ParentsWaving.Draw, ["default"]);

        // Doors
        add("entrance_door", EntranceDoor.Draw, ["closed", "open"]);
        add("letter_slot", LetterSlot.Draw, ["closed", "open"]);
        add("glass_door", GlassDoor.Draw, ["closed", "open"]);
        add("hall_door", HallDoor.Draw, ["closed", "open"]);
        add("side_door", SideDoor.Draw, ["left", "right"]);
        add("storage_closet", StorageCloset.Draw, ["closed", "open"]);
        add("key_in_door", KeyInDoor.Draw, ["in", "turned"]);

        // Furniture and boxes
        add("shoe_cabinet", ShoeCabinet.Draw, ["closed", "open", "side", "side_open"]);
        add("shoe_key_box", KeyBox.Draw, ["closed", "open"]);
        add("umbrella_stand", UmbrellaStand.Draw, ["default"]);
        add("tall_stepladder", TallStepladder.Draw, ["folded", "standing"]);
        add("ladder_top", LadderTop.Draw, ["default"]);
        add("upper_cupboard", UpperCupboard.Draw, ["closed", "inside"]);
        add("treasure_box", TreasureBox.Draw, ["closed", "open"]);
        add("dial_lock_plate", DialLockPlate.Draw, ["default"]);

        // The breaker box and its switches
        add("breaker_box", BreakerBox.Draw, ["closed", "open"]);
        add("breaker_lever", BreakerLever.Draw, ["default"]);
        add("breaker_levers", BreakerLevers.Draw, ["set"]);
        add("main_switch", MainSwitch.Draw, ["down", "up"]);
    }

    /// <summary>The evening sky of the ending, from gold above the hedges to rose overhead.</summary>
    private const string DuskHigh = "#E9A48E";
    private const string DuskLow = "#F6CF8A";
    private const string DuskGround = "#93A873";

    /// <summary>The garden seen in evening light: sky, a low sun, hedges, a fence with its gate and the path to it.</summary>
    private static void Dusk(SvgCanvas c, Box b, bool gateOpen = false)
    {
        var horizon = b.Y + b.H * 0.56f;
        c.Rect(b.X, b.Y, b.W, horizon - b.Y, c.LinearGradient(DuskHigh, DuskLow));
        c.Circle(b.X + b.W * 0.78f, horizon - b.H * 0.06f, b.Min * 0.09f, FlameCore, 0.95f);
        c.Ellipse(b.X + b.W * 0.26f, b.Y + b.H * 0.16f, b.W * 0.16f, b.H * 0.025f, Shade(Pink, 1.2f), 0.9f);
        c.Ellipse(b.X + b.W * 0.62f, b.Y + b.H * 0.27f, b.W * 0.11f, b.H * 0.018f, Shade(Pink, 1.25f), 0.8f);
        // Roofs of the houses across the road
        c.Polygon(Shade(Lavender, 0.85f), (b.X, horizon - b.H * 0.05f), (b.X + b.W * 0.14f, horizon - b.H * 0.12f), (b.X + b.W * 0.3f, horizon - b.H * 0.05f), (b.X + b.W * 0.3f, horizon), (b.X, horizon));
        c.Polygon(Shade(Lavender, 0.75f), (b.X + b.W * 0.52f, horizon - b.H * 0.04f), (b.X + b.W * 0.64f, horizon - b.H * 0.1f), (b.X + b.W * 0.76f, horizon - b.H * 0.04f), (b.X + b.W * 0.76f, horizon), (b.X + b.W * 0.52f, horizon));
        c.Rect(b.X, horizon, b.W, b.Bottom - horizon, DuskGround);
        c.Ellipse(b.X + b.W * 0.2f, horizon + b.H * 0.02f, b.W * 0.2f, b.H * 0.05f, Shade(Leaf, 0.85f));
        c.Ellipse(b.X + b.W * 0.8f, horizon + b.H * 0.025f, b.W * 0.2f, b.H * 0.055f, Shade(Green, 0.8f));
        // Fence either side of the gate
        var fenceTop = horizon + b.H * 0.02f;
        var fenceBottom = horizon + b.H * 0.11f;
        c.Rect(b.X, fenceTop + (fenceBottom - fenceTop) * 0.25f, b.W, b.H * 0.012f, Shade(White, 0.9f));
        c.Rect(b.X, fenceTop + (fenceBottom - fenceTop) * 0.7f, b.W, b.H * 0.012f, Shade(White, 0.9f));
        for (var x = b.X + b.W * 0.02f; x < b.Right - b.W * 0.03f; x += b.W * 0.05f)
            if (x < b.X + b.W * 0.36f || x > b.X + b.W * 0.62f)
                c.Rect(x, fenceTop, b.W * 0.022f, fenceBottom - fenceTop, White, b.W * 0.006f);
        // The gate: two posts and two leaves, swung in when open
        var gate = new Box(b.X + b.W * 0.38f, fenceTop - b.H * 0.01f, b.W * 0.24f, fenceBottom - fenceTop + b.H * 0.01f);
        c.Rect(gate.X - b.W * 0.02f, gate.Y - b.H * 0.01f, b.W * 0.03f, gate.H + b.H * 0.01f, WoodDark, 2);
        c.Rect(gate.Right - b.W * 0.01f, gate.Y - b.H * 0.01f, b.W * 0.03f, gate.H + b.H * 0.01f, WoodDark, 2);
        var leaf = gateOpen ? 0.12f : 0.5f;
        c.Rect(gate.X + b.W * 0.012f, gate.Y + gate.H * 0.1f, gate.W * leaf - b.W * 0.006f, gate.H * 0.8f, Wood, 2);
        c.Rect(gate.Right - gate.W * leaf, gate.Y + gate.H * 0.1f, gate.W * leaf - b.W * 0.006f, gate.H * 0.8f, Wood, 2);
        // The path from the gate to the door, widening toward the viewer
        c.Polygon("#D9C3A6", (gate.X + gate.W * 0.1f, fenceBottom), (gate.Right - gate.W * 0.1f, fenceBottom), (b.X + b.W * 0.8f, b.Bottom), (b.X + b.W * 0.2f, b.Bottom));
        for (var i = 1; i < 5; i++)
        {
            var t = i / 5f;
            var y = fenceBottom + (b.Bottom - fenceBottom) * t * t;
            var half = gate.W * 0.4f + (b.W * 0.3f - gate.W * 0.4f) * t * t;
            c.Rect(b.X + b.W * 0.5f - half, y, half * 2, b.H * 0.006f, Shade("#D9C3A6", 0.85f));
        }
        c.Rect(b.X, horizon, b.W, b.H * 0.006f, Shade(DuskGround, 0.9f), 0, 0.5f);
        c.Rect(b.X, b.Y, b.W, b.H, Orange, 0, 0.08f);
    }
}
