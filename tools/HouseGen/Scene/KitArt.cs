using Escape.Tools.HouseGen.Art;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// The house's real art: room backdrops from <see cref="Rooms"/>, every part and thing from the kit. The kind "room"
/// draws a whole room backdrop (its state names the room) into the box, for a viewpoint's second look (the washroom
/// lit after the dark one). Item pictures are written by the "items" command, so none come from here.
/// </summary>
public sealed class KitArt : IViewArt
{
    private readonly SortedSet<string> _problems = new(StringComparer.Ordinal);

    public IEnumerable<string> Problems => _problems;

    public string Picture(string roomBackground, IReadOnlyList<Part> parts)
    {
        var c = new SvgCanvas(Rooms.Width, Rooms.Height);
        Rooms.Draw(c, roomBackground);
        foreach (var part in parts)
            Draw(c, part.Kind, new Box(part.Box.X, part.Box.Y, part.Box.W, part.Box.H), part.State);
        return c.ToString();
    }

    public string Thing(string kind, string state, float width, float height, IReadOnlyList<Part> inside)
    {
        var c = new SvgCanvas((int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
        Draw(c, kind, new Box(0, 0, width, height), state);
        foreach (var part in inside)
            Draw(c, part.Kind, new Box(part.Box.X, part.Box.Y, part.Box.W, part.Box.H), part.State);
        return c.ToString();
    }

    public IReadOnlyDictionary<string, string> ItemPictures(ItemDef item) => new Dictionary<string, string>();

    private void Draw(SvgCanvas c, string kind, Box box, string state)
    {
        if (kind == "room")
        {
            if (!Rooms.Ids.Contains(state))
                _problems.Add($"unknown room backdrop \"{state}\"");
            using (c.Group(box.X, box.Y, 0, box.W / Rooms.Width, box.H / Rooms.Height))
                Rooms.Draw(c, state);
            return;
        }
        if (!ArtKit.Draw(c, kind, box, state))
            _problems.Add(ArtKit.Find(kind) is null ? $"no art for the kind \"{kind}\"" : $"the kind \"{kind}\" has no state \"{state}\"");
    }
}
