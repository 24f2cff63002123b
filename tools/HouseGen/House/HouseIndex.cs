namespace Escape.Tools.HouseGen.House;

/// <summary>A panel of the stage: a viewpoint's own picture or one of its variants, with the things on it.</summary>
public sealed record PanelInfo(Viewpoint Viewpoint, string Name, IReadOnlyList<Part> Parts, IReadOnlyList<Thing> Things, bool Active, int Row, int Column)
{
    public bool IsVariant => Name != Viewpoint.PanelName;
}

/// <summary>The house laid out: every panel at its grid place, and the name lookups the generator and the checks share.</summary>
public sealed class HouseIndex
{
    private readonly Dictionary<string, Viewpoint> _viewpoints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Row, int Column)> _places = new(StringComparer.Ordinal);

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
            _places[vp.Name] = (row, column);
            panels.Add(new PanelInfo(vp, vp.PanelName, vp.Parts, vp.Things, true, row, column));
            foreach (var variant in vp.Variants)
                panels.Add(new PanelInfo(vp, variant.PanelName, variant.Parts, variant.Things, variant.Active, row, column));
        }
        Panels = panels;
    }

    public HouseDescription House { get; }

    public IReadOnlyList<PanelInfo> Panels { get; }

    public Viewpoint? Viewpoint(string name) => _viewpoints.GetValueOrDefault(name);

    public (int Row, int Column) Place(string viewpoint) => _places[viewpoint];

    public Room? RoomOf(Viewpoint vp) => House.Rooms.FirstOrDefault(r => r.Number == vp.RoomNumber);

    public ItemDef? Item(string id) => House.Items.FirstOrDefault(i => i.Id == id);

    public Puzzle? Puzzle(string saveKey) => House.Puzzles.FirstOrDefault(p => p.SaveKey == saveKey);

    /// <summary>The panels of one viewpoint: its own and its variants.</summary>
    public IEnumerable<PanelInfo> PanelsOf(string viewpoint) => Panels.Where(p => p.Viewpoint.Name == viewpoint);

    /// <summary>
    /// The panel and thing a show or hide list names: a panel name, else a thing of the same viewpoint's panels, else a
    /// thing of any panel when exactly one has it. Null when nothing (or more than one elsewhere) matches.
    /// </summary>
    public (PanelInfo Panel, Thing? Thing)? Resolve(string name, string fromViewpoint)
    {
        var panel = Panels.FirstOrDefault(p => p.Name == name);
        if (panel is not null)
            return (panel, null);
        foreach (var p in PanelsOf(fromViewpoint))
            if (p.Things.FirstOrDefault(t => t.Name == name) is { } near)
                return (p, near);
        var far = Panels.SelectMany(p => p.Things.Where(t => t.Name == name).Select(t => (Panel: p, Thing: (Thing?)t))).ToList();
        return far.Count == 1 ? far[0] : null;
    }

    /// <summary>Every thing with the panel it is on.</summary>
    public IEnumerable<(PanelInfo Panel, Thing Thing)> Things => Panels.SelectMany(p => p.Things.Select(t => (p, t)));
}
