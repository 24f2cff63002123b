using System.Numerics;

namespace Escape.Engine.Input;

/// <summary>A polygon hit area: <see cref="Points"/> in local space (pivot at the origin), any shape, concave included (even-odd rule).</summary>
public sealed class PolygonHitArea : HitArea
{
    public List<Vector2> Points = new();

    /// <summary>Added to every point.</summary>
    public Vector2 Offset;

    public override bool ContainsLocalPoint(Vector2 localPoint)
    {
        var pts = Points;
        if (pts is null || pts.Count < 3)
            return false;
        var p = localPoint - Offset;
        var inside = false;
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            // Half-open in y so a vertex on the ray is counted once.
            if ((a.Y > p.Y) != (b.Y > p.Y))
            {
                var x = a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
                if (p.X < x)
                    inside = !inside;
            }
        }
        return inside;
    }
}
