namespace Escape.Tools.HouseGen.Art;

/// <summary>A rectangle in picture pixels: top-left corner and size, y down.</summary>
public readonly record struct Box(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public float CX => X + W / 2;
    public float CY => Y + H / 2;
    public float Min => MathF.Min(W, H);

    /// <summary>A box inside this one, in fractions of its size: (0, 0, 1, 1) is the box itself.</summary>
    public Box Sub(float fx, float fy, float fw, float fh) => new(X + fx * W, Y + fy * H, fw * W, fh * H);

    /// <summary>A point in fractions of the box.</summary>
    public (float X, float Y) At(float fx, float fy) => (X + fx * W, Y + fy * H);

    public Box Inset(float d) => new(X + d, Y + d, W - 2 * d, H - 2 * d);

    public Box Inset(float dx, float dy) => new(X + dx, Y + dy, W - 2 * dx, H - 2 * dy);

    /// <summary>The largest box of the given aspect (width / height) centred in this one.</summary>
    public Box Fit(float aspect)
    {
        if (W / H > aspect)
        {
            var w = H * aspect;
            return new Box(X + (W - w) / 2, Y, w, H);
        }
        var h = W / aspect;
        return new Box(X, Y + (H - h) / 2, W, h);
    }

    /// <summary>Like <see cref="Fit"/>, but sitting on the bottom edge (furniture stands on the floor).</summary>
    public Box FitBottom(float aspect)
    {
        var f = Fit(aspect);
        return f with { Y = Bottom - f.H };
    }

    public Box Square() => Fit(1);

    public bool Contains(Box other, float slack) =>
        other.X >= X - slack && other.Y >= Y - slack && other.Right <= Right + slack && other.Bottom <= Bottom + slack;
}
