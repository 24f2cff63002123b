namespace Escape.Tools.HouseGen.House;

public static partial class HouseCheck
{
    /// <summary>The kind of the small things a close-up is dressed with, drawn for the look only.</summary>
    public const string PropKind = "closeup_prop";

    // A prop is decoration: lying over something a player taps or reads, or under a cursor button, it would hide it
    // or be taken for it.
    private static void CheckProps(HouseIndex index, Action<string, string> error)
    {
        foreach (var vp in index.House.Viewpoints)
        {
            var props = vp.Parts.Where(p => p.Kind == PropKind).ToList();
            if (props.Count == 0)
                continue;
            var things = index.ThingsOf(vp.Name);
            foreach (var prop in props)
            {
                var where = $"{vp.Name} prop \"{prop.State}\"";
                foreach (var placed in things.Where(t => t.Thing.Box.Overlaps(prop.Box)))
                    error(where, $"lies over \"{placed.Thing.Name}\"; props keep clear of what a player taps or reads");
                foreach (var (cursor, target) in new[] { (Scene.StageLayout.LeftCursor, vp.Left), (Scene.StageLayout.RightCursor, vp.Right), (Scene.StageLayout.UnderCursor, vp.Under) })
                    if (target.Length > 0 && cursor.Overlaps(prop.Box))
                        error(where, "lies under a cursor button");
            }
        }
    }
}
