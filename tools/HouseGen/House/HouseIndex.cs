namespace Escape.Tools.HouseGen.House;

/// <summary>A viewpoint's panel in the grid under the panel root: its picture with the things on it.</summary>
public sealed record PanelInfo(Viewpoint Viewpoint, int Row, int Column)
{
    /// <summary>The scene object of the viewpoint's panel (the room content's own "Panel_…" objects are things on it).</summary>
    public string Name => "View_" + Viewpoint.Name;
}

/// <summary>A thing where it sits: its viewpoint and the thing it belongs to (null at the top of the panel).</summary>
public sealed record PlacedThing(PanelInfo Panel, Thing Thing, PlacedThing? Parent)
{
    public string Viewpoint => Panel.Viewpoint.Name;

    /// <summary>"Panel_1_19_1/ItemUse_ChildRoomKey": the path below the panel.</summary>
    public string Path => Parent is null ? Thing.Name : Parent.Path + "/" + Thing.Name;

    /// <summary>The nearest thing above with a picture of its own; null when the viewpoint's picture is the owner.</summary>
    public PlacedThing? PictureOwner
    {
        get
        {
            for (var p = Parent; p is not null; p = p.Parent)
                if (p.Thing.Look == ThingLook.Own)
                    return p;
            return null;
        }
    }

    public IEnumerable<PlacedThing> Ancestors
    {
        get
        {
            for (var p = Parent; p is not null; p = p.Parent)
                yield return p;
        }
    }
}

/// <summary>The house laid out: every panel at its grid place, and the name lookups the generator and the checks share.</summary>
public sealed class HouseIndex
{
    private readonly Dictionary<string, Viewpoint> _viewpoints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PanelInfo> _panels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<PlacedThing>> _things = new(StringComparer.Ordinal);

    public HouseIndex(HouseDescription house)
    {
        House = house;
        var rows = house.Viewpoints.Select(v => v.RoomNumber).Distinct().Order().ToList();
        var columns = new Dictionary<int, int>();
        var panels = new List<PanelInfo>();
        foreach (var vp in house.Viewpoints)
        {
            if (!_viewpoints.TryAdd(vp.Name, vp))
                continue;
            var row = rows.IndexOf(vp.RoomNumber);
            var column = columns.GetValueOrDefault(row);
            columns[row] = column + 1;
            var panel = new PanelInfo(vp, row, column);
            panels.Add(panel);
            _panels[vp.Name] = panel;
            var placed = new List<PlacedThing>();
            void Walk(Thing thing, PlacedThing? parent)
            {
                var here = new PlacedThing(panel, thing, parent);
                placed.Add(here);
                foreach (var child in thing.Children)
                    Walk(child, here);
            }
            foreach (var thing in vp.Things)
                Walk(thing, null);
            _things[vp.Name] = placed;
        }
        Panels = panels;
    }

    public HouseDescription House { get; }

    public IReadOnlyList<PanelInfo> Panels { get; }

    public Viewpoint? Viewpoint(string name) => _viewpoints.GetValueOrDefault(name);

    public PanelInfo Panel(string viewpoint) => _panels[viewpoint];

    public (int Row, int Column) Place(string viewpoint) => (_panels[viewpoint].Row, _panels[viewpoint].Column);

    public Room? RoomOf(Viewpoint vp) => House.Rooms.FirstOrDefault(r => r.Number == vp.RoomNumber);

    public ItemDef? Item(string id) => House.Items.FirstOrDefault(i => i.Id == id);

    public Puzzle? Puzzle(string saveKey) => House.Puzzles.FirstOrDefault(p => p.SaveKey == saveKey);

    /// <summary>Every thing of one viewpoint, parents before their children.</summary>
    public IReadOnlyList<PlacedThing> ThingsOf(string viewpoint) => _things.GetValueOrDefault(viewpoint) ?? [];

    /// <summary>Every thing of the house.</summary>
    public IEnumerable<PlacedThing> Things => Panels.SelectMany(p => ThingsOf(p.Viewpoint.Name));

    /// <summary>
    /// What a show or hide list names: a thing of the same viewpoint, else a viewpoint's panel ("View_1_2_1"), else a
    /// thing of another viewpoint when exactly one viewpoint has it. Null when nothing (or more than one) matches.
    /// </summary>
    public (PanelInfo Panel, PlacedThing? Thing)? Resolve(string name, string fromViewpoint)
    {
        if (ThingsOf(fromViewpoint).FirstOrDefault(t => t.Thing.Name == name) is { } near)
            return (near.Panel, near);
        if (Panels.FirstOrDefault(p => p.Name == name) is { } panel)
            return (panel, null);
        var far = Things.Where(t => t.Thing.Name == name).ToList();
        return far.Count == 1 ? (far[0].Panel, far[0]) : null;
    }
}
