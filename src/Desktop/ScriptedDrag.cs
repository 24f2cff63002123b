using System.Globalization;
using System.Numerics;

namespace Escape.Desktop;

/// <summary>
/// A press at the first canvas point on a frame, moved through the others (<see cref="FramesPerLeg"/> frames from one
/// point to the next) and released at the last point on the frame after.
/// </summary>
public sealed record ScriptedDrag(IReadOnlyList<Vector2> Points, int Frame)
{
    public const int FramesPerLeg = 6;

    /// <summary>The frame the press is released on.</summary>
    public int ReleaseFrame => Frame + (Points.Count - 1) * FramesPerLeg + 1;

    /// <summary>Where the pointer is on <paramref name="frame"/> and whether it is down; null outside the drag.</summary>
    public (Vector2 Point, bool Down)? At(int frame)
    {
        if (frame < Frame || frame > ReleaseFrame)
            return null;
        if (frame == ReleaseFrame)
            return (Points[^1], false);
        var along = frame - Frame;
        var leg = Math.Min(along / FramesPerLeg, Points.Count - 2);
        if (leg < 0)
            return (Points[0], true);
        var t = (along - leg * FramesPerLeg) / (float)FramesPerLeg;
        return (Vector2.Lerp(Points[leg], Points[leg + 1], Math.Min(t, 1f)), true);
    }

    /// <summary>"X,Y;X,Y[;X,Y...]@FRAME" in canvas coordinates, at least two points.</summary>
    public static bool TryParse(string text, out ScriptedDrag? drag)
    {
        drag = null;
        var at = text.LastIndexOf('@');
        if (at < 0 || !int.TryParse(text[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            return false;
        var points = new List<Vector2>();
        foreach (var pair in text[..at].Split(';'))
        {
            var xy = pair.Split(',');
            if (xy.Length != 2
                || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                return false;
            points.Add(new Vector2(x, y));
        }
        if (points.Count < 2)
            return false;
        drag = new ScriptedDrag(points, frame);
        return true;
    }
}
