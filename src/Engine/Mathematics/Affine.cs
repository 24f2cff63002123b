/*
 * Holds a 2D affine map as six floats and builds, applies, chains and inverts such maps. Points
 * are row vectors, so the first pair of fields is where the x axis lands and the second pair where
 * the y axis lands. RectTransform uses Create for each object's local matrix, joins these with
 * Then from child to root, and uses TryInvert to bring canvas points back.
 */
using System.Numerics;

namespace Escape.Engine.Mathematics;

/// <summary>A 2D affine transform (rotation, scale, shear and translation) in canvas space, y down.</summary>
public readonly record struct Affine(float M11, float M12, float M21, float M22, float Dx, float Dy)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate, then rotate (degrees, clockwise on a y-down canvas), then scale.</summary>
    public static Affine Create(Vector2 translation, float rotationDegrees, Vector2 scale)
    {
        var rad = rotationDegrees * MathF.PI / 180f;
        var cos = MathF.Cos(rad);
        var sin = MathF.Sin(rad);
        // A point is scaled first, then rotated, then moved. With 90 degrees and scale (2, 1) the
        // rows are about (0, 2) and (-1, 0), so (1, 0) lands at (0, 2), straight down on screen.
        return new Affine(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, translation.X, translation.Y);
    }

    public Vector2 Apply(Vector2 p) => new(p.X * M11 + p.Y * M21 + Dx, p.X * M12 + p.Y * M22 + Dy);

    /// <summary>
    /// Leaves out Dx and Dy, since a direction or distance does not change when the origin moves.
    /// </summary>
    public Vector2 ApplyVector(Vector2 v) => new(v.X * M11 + v.Y * M21, v.X * M12 + v.Y * M22);

    /// <summary>First this, then <paramref name="outer"/>.</summary>
    public Affine Then(Affine outer) => new(
        M11 * outer.M11 + M12 * outer.M21,
        M11 * outer.M12 + M12 * outer.M22,
        M21 * outer.M11 + M22 * outer.M21,
        M21 * outer.M12 + M22 * outer.M22,
        Dx * outer.M11 + Dy * outer.M21 + outer.Dx,
        Dx * outer.M12 + Dy * outer.M22 + outer.Dy);

    /// <summary>
    /// Fails when the map flattens the plane, as a zero scale on one axis does. The out value is
    /// then Identity, so callers must check the result before using it.
    /// </summary>
    public bool TryInvert(out Affine inverse)
    {
        var det = M11 * M22 - M12 * M21;
        if (MathF.Abs(det) < 1e-12f)
        {
            inverse = Identity;
            return false;
        }
        var inv = 1f / det;
        var a = M22 * inv;
        var b = -M12 * inv;
        var c = -M21 * inv;
        var d = M11 * inv;
        // The new offset is the old one sent through the inverted axes and negated, so that Apply
        // undoes the translation as well.
        inverse = new Affine(a, b, c, d, -(Dx * a + Dy * c), -(Dx * b + Dy * d));
        return true;
    }

    /// <summary>Rotation of the x axis in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(M12, M11) * 180f / MathF.PI;

    /// <summary>
    /// Lengths of the two axis rows, so mirroring is lost: a scale of -1 reads as 1.
    /// </summary>
    public Vector2 Scale => new(MathF.Sqrt(M11 * M11 + M12 * M12), MathF.Sqrt(M21 * M21 + M22 * M22));
}
