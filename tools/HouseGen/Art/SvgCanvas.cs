using System.Globalization;
using System.Security;
using System.Text;

namespace Escape.Tools.HouseGen.Art;

/// <summary>
/// A small SVG writer. Numbers are written with the invariant culture and at most two decimals, so the same
/// drawing always gives the same bytes. It also tracks the extent of everything drawn (through the group
/// transforms) so tests can check that a drawer stays inside its box.
/// </summary>
public sealed class SvgCanvas
{
    private readonly StringBuilder _body = new();
    private readonly StringBuilder _defs = new();
    private readonly Stack<Affine> _transforms = new();
    private Affine _current = Affine.Identity;
    private int _depth = 1;
    private int _gradients;
    private string _ids = "g";
    private float _minX = float.PositiveInfinity, _minY = float.PositiveInfinity;
    private float _maxX = float.NegativeInfinity, _maxY = float.NegativeInfinity;

    public SvgCanvas(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The extent of everything drawn so far, in picture pixels; null when nothing was drawn.</summary>
    public Box? Bounds => float.IsInfinity(_minX) ? null : new Box(_minX, _minY, _maxX - _minX, _maxY - _minY);

    public void ResetBounds()
    {
        _minX = _minY = float.PositiveInfinity;
        _maxX = _maxY = float.NegativeInfinity;
    }

    public void Rect(Box b, string fill, float radius = 0, float opacity = 1) =>
        Rect(b.X, b.Y, b.W, b.H, fill, radius, opacity);

    public void Rect(float x, float y, float w, float h, string fill, float radius = 0, float opacity = 1)
    {
        if (w <= 0 || h <= 0)
            return;
        radius = MathF.Min(radius, MathF.Min(w, h) / 2);
        var sb = Open("rect").Num("x", x).Num("y", y).Num("width", w).Num("height", h);
        if (radius > 0)
            sb.Num("rx", radius);
        Close(sb, fill, opacity);
        Extend(x, y, x + w, y + h);
    }

    public void Circle(float cx, float cy, float r, string fill, float opacity = 1)
    {
        if (r <= 0)
            return;
        Close(Open("circle").Num("cx", cx).Num("cy", cy).Num("r", r), fill, opacity);
        Extend(cx - r, cy - r, cx + r, cy + r);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, string fill, float opacity = 1)
    {
        if (rx <= 0 || ry <= 0)
            return;
        Close(Open("ellipse").Num("cx", cx).Num("cy", cy).Num("rx", rx).Num("ry", ry), fill, opacity);
        Extend(cx - rx, cy - ry, cx + rx, cy + ry);
    }

    public void Ellipse(Box b, string fill, float opacity = 1) => Ellipse(b.CX, b.CY, b.W / 2, b.H / 2, fill, opacity);

    public void Polygon(string fill, params (float X, float Y)[] points) => Polygon(fill, 1, points);

    public void Polygon(string fill, float opacity, params (float X, float Y)[] points)
    {
        if (points.Length < 3)
            return;
        var sb = Open("polygon");
        sb.Append(" points=\"");
        for (var i = 0; i < points.Length; i++)
        {
            if (i > 0)
                sb.Append(' ');
            sb.Append(N(points[i].X)).Append(',').Append(N(points[i].Y));
            Extend(points[i].X, points[i].Y, points[i].X, points[i].Y);
        }
        sb.Append('"');
        Close(sb, fill, opacity);
    }

    /// <summary>A filled path.</summary>
    public void Path(PathBuilder path, string fill, float opacity = 1)
    {
        if (path.IsEmpty)
            return;
        var sb = Open("path");
        sb.Append(" d=\"").Append(path.Data).Append('"');
        Close(sb, fill, opacity);
        ExtendPoints(path.Points, 0);
    }

    /// <summary>A stroked, unfilled path with round ends and joints.</summary>
    public void StrokePath(PathBuilder path, string stroke, float width, float opacity = 1)
    {
        if (path.IsEmpty)
            return;
        var sb = Open("path");
        sb.Append(" d=\"").Append(path.Data).Append("\" fill=\"none\"");
        Stroke(sb, stroke, width, opacity);
        ExtendPoints(path.Points, width / 2);
    }

    public void Line(float x1, float y1, float x2, float y2, string stroke, float width, float opacity = 1)
    {
        var sb = Open("line").Num("x1", x1).Num("y1", y1).Num("x2", x2).Num("y2", y2);
        Stroke(sb, stroke, width, opacity);
        ExtendPoints([(x1, y1), (x2, y2)], width / 2);
    }

    /// <summary>An outline of a rectangle (frames of pictures and boards).</summary>
    public void RectOutline(Box b, string stroke, float width, float radius = 0, float opacity = 1)
    {
        var sb = Open("rect").Num("x", b.X).Num("y", b.Y).Num("width", b.W).Num("height", b.H);
        if (radius > 0)
            sb.Num("rx", radius);
        sb.Append(" fill=\"none\"");
        Stroke(sb, stroke, width, opacity);
        Extend(b.X - width / 2, b.Y - width / 2, b.Right + width / 2, b.Bottom + width / 2);
    }

    /// <summary>Text with its anchor at (x, baseline y). Bounds are an estimate from the font size.</summary>
    public void Text(float x, float y, string text, float size, string fill, string anchor = "middle", bool bold = false, float opacity = 1)
    {
        var sb = Open("text").Num("x", x).Num("y", y).Num("font-size", size);
        sb.Append(" font-family=\"DejaVu Sans, Noto Sans CJK JP, sans-serif\"");
        sb.Append(" text-anchor=\"").Append(anchor).Append('"');
        if (bold)
            sb.Append(" font-weight=\"bold\"");
        sb.Append(" fill=\"").Append(fill).Append('"');
        if (opacity < 1)
            sb.Num("fill-opacity", opacity);
        sb.Append('>').Append(SecurityElement.Escape(text)).Append("</text>\n");
        var w = text.Length * size * 0.6f;
        var left = anchor switch { "middle" => x - w / 2, "end" => x - w, _ => x };
        Extend(left, y - size * 0.8f, left + w, y + size * 0.2f);
    }

    /// <summary>A linear gradient from (x1, y1) to (x2, y2) in fractions of the filled shape; use the result as a fill.</summary>
    public string LinearGradient(string from, string to, float x1 = 0, float y1 = 0, float x2 = 0, float y2 = 1)
    {
        var id = $"{_ids}{++_gradients}";
        _defs.Append("    <linearGradient id=\"").Append(id).Append('"')
            .Num("x1", x1).Num("y1", y1).Num("x2", x2).Num("y2", y2).Append(">\n")
            .Append("      <stop offset=\"0\" stop-color=\"").Append(from).Append("\"/>\n")
            .Append("      <stop offset=\"1\" stop-color=\"").Append(to).Append("\"/>\n")
            .Append("    </linearGradient>\n");
        return $"url(#{id})";
    }

    /// <summary>
    /// A radial gradient of one colour fading from one opacity at its centre to another at its rim (soft light,
    /// contact shadows); centre and radius in fractions of the filled shape. Use the result as a fill.
    /// </summary>
    public string RadialGradient(string color, float centreOpacity, float rimOpacity, float cx = 0.5f, float cy = 0.5f, float r = 0.5f, string? rim = null)
    {
        var id = $"{_ids}{++_gradients}";
        _defs.Append("    <radialGradient id=\"").Append(id).Append('"')
            .Num("cx", cx).Num("cy", cy).Num("r", r).Append(">\n")
            .Append("      <stop offset=\"0\" stop-color=\"").Append(color).Append('"').Num("stop-opacity", centreOpacity).Append("/>\n")
            .Append("      <stop offset=\"1\" stop-color=\"").Append(rim ?? color).Append('"').Num("stop-opacity", rimOpacity).Append("/>\n")
            .Append("    </radialGradient>\n");
        return $"url(#{id})";
    }

    /// <summary>
    /// A repeating tile (wood grain, tiles, fabric weave) drawn by <paramref name="draw"/> into a w x h canvas and laid
    /// in picture pixels from the origin; use the result as a fill.
    /// </summary>
    public string Pattern(float w, float h, Action<SvgCanvas> draw)
    {
        var id = $"{_ids}{++_gradients}";
        var tile = new SvgCanvas((int)MathF.Ceiling(w), (int)MathF.Ceiling(h)) { _ids = id + "_" };
        draw(tile);
        _defs.Append(tile._defs);
        _defs.Append("    <pattern id=\"").Append(id).Append("\" patternUnits=\"userSpaceOnUse\"").Num("width", w).Num("height", h).Append(">\n")
            .Append(tile._body)
            .Append("    </pattern>\n");
        return $"url(#{id})";
    }

    /// <summary>
    /// A group: translate, then rotate (degrees, about the pivot), then scale. Dispose the result to close it.
    /// </summary>
    public GroupScope Group(float tx = 0, float ty = 0, float rotate = 0, float sx = 1, float sy = 1,
        float pivotX = 0, float pivotY = 0, float opacity = 1, string? id = null)
    {
        var sb = Indent().Append("<g");
        if (id != null)
            sb.Append(" id=\"").Append(SecurityElement.Escape(id)).Append('"');
        var parts = new List<string>();
        if (tx != 0 || ty != 0)
            parts.Add($"translate({N(tx)} {N(ty)})");
        if (rotate != 0)
            parts.Add(pivotX != 0 || pivotY != 0 ? $"rotate({N(rotate)} {N(pivotX)} {N(pivotY)})" : $"rotate({N(rotate)})");
        if (sx != 1 || sy != 1)
            parts.Add($"scale({N(sx)} {N(sy)})");
        if (parts.Count > 0)
            sb.Append(" transform=\"").Append(string.Join(' ', parts)).Append('"');
        if (opacity < 1)
            sb.Num("opacity", opacity);
        sb.Append(">\n");
        _depth++;
        _transforms.Push(_current);
        var m = Affine.Translate(tx, ty);
        if (rotate != 0)
            m = m * Affine.Translate(pivotX, pivotY) * Affine.Rotate(rotate) * Affine.Translate(-pivotX, -pivotY);
        m = m * Affine.Scale(sx, sy);
        _current = _current * m;
        return new GroupScope(this);
    }

    /// <summary>A comment line, to find things in the file.</summary>
    public void Comment(string text) => Indent().Append("<!-- ").Append(text.Replace("--", "-")).Append(" -->\n");

    private void EndGroup()
    {
        _depth--;
        _current = _transforms.Pop();
        Indent().Append("</g>\n");
    }

    /// <summary>The complete SVG document.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"").Append(Width).Append("\" height=\"").Append(Height)
            .Append("\" viewBox=\"0 0 ").Append(Width).Append(' ').Append(Height).Append("\">\n");
        if (_defs.Length > 0)
            sb.Append("  <defs>\n").Append(_defs).Append("  </defs>\n");
        sb.Append(_body);
        for (var i = _depth; i > 1; i--)
            sb.Append(new string(' ', 2 * (i - 1))).Append("</g>\n");
        sb.Append("</svg>\n");
        return sb.ToString();
    }

    internal static string N(float v)
    {
        if (float.IsNaN(v) || float.IsInfinity(v))
            throw new ArgumentException("not a finite number");
        var r = MathF.Round(v, 2);
        if (r == 0)
            r = 0; // no "-0"
        return r.ToString("0.##", CultureInfo.InvariantCulture);
    }

    private StringBuilder Indent() => _body.Append(' ', 2 * _depth);

    private StringBuilder Open(string tag) => Indent().Append('<').Append(tag);

    // A single shape's see-through is its paint's opacity: the element-wide "opacity" makes the rasteriser draw the
    // shape into a layer of its own first, which is far slower and looks the same for one shape.
    private static void Close(StringBuilder sb, string fill, float opacity)
    {
        sb.Append(" fill=\"").Append(fill).Append('"');
        if (opacity < 1)
            sb.Num("fill-opacity", opacity);
        sb.Append("/>\n");
    }

    private static void Stroke(StringBuilder sb, string stroke, float width, float opacity)
    {
        sb.Append(" stroke=\"").Append(stroke).Append('"').Num("stroke-width", width)
            .Append(" stroke-linecap=\"round\" stroke-linejoin=\"round\"");
        if (opacity < 1)
            sb.Num("stroke-opacity", opacity);
        sb.Append("/>\n");
    }

    private void ExtendPoints(IEnumerable<(float X, float Y)> points, float pad)
    {
        foreach (var (x, y) in points)
            Extend(x - pad, y - pad, x + pad, y + pad);
    }

    private void Extend(float x0, float y0, float x1, float y1)
    {
        foreach (var (x, y) in new[] { (x0, y0), (x1, y0), (x0, y1), (x1, y1) })
        {
            var (px, py) = _current.Apply(x, y);
            _minX = MathF.Min(_minX, px);
            _minY = MathF.Min(_minY, py);
            _maxX = MathF.Max(_maxX, px);
            _maxY = MathF.Max(_maxY, py);
        }
    }

    public readonly struct GroupScope(SvgCanvas canvas) : IDisposable
    {
        public void Dispose() => canvas.EndGroup();
    }

    private readonly record struct Affine(float A, float B, float C, float D, float E, float F)
    {
        public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

        public static Affine Translate(float x, float y) => new(1, 0, 0, 1, x, y);

        public static Affine Scale(float x, float y) => new(x, 0, 0, y, 0, 0);

        public static Affine Rotate(float degrees)
        {
            var r = degrees * MathF.PI / 180;
            var (s, c) = MathF.SinCos(r);
            return new Affine(c, s, -s, c, 0, 0);
        }

        public static Affine operator *(Affine m, Affine n) => new(
            m.A * n.A + m.C * n.B, m.B * n.A + m.D * n.B,
            m.A * n.C + m.C * n.D, m.B * n.C + m.D * n.D,
            m.A * n.E + m.C * n.F + m.E, m.B * n.E + m.D * n.F + m.F);

        public (float X, float Y) Apply(float x, float y) => (A * x + C * y + E, B * x + D * y + F);
    }
}

/// <summary>Builds the data of a path from moves, lines and curves; keeps the points for the bounds.</summary>
public sealed class PathBuilder
{
    private readonly StringBuilder _d = new();
    private readonly List<(float X, float Y)> _points = [];

    public bool IsEmpty => _d.Length == 0;

    internal string Data => _d.ToString().TrimEnd();

    internal IReadOnlyList<(float X, float Y)> Points => _points;

    public PathBuilder M(float x, float y) => Cmd('M', (x, y));

    public PathBuilder L(float x, float y) => Cmd('L', (x, y));

    /// <summary>Quadratic curve through control point (cx, cy).</summary>
    public PathBuilder Q(float cx, float cy, float x, float y) => Cmd('Q', (cx, cy), (x, y));

    public PathBuilder C(float c1x, float c1y, float c2x, float c2y, float x, float y) => Cmd('C', (c1x, c1y), (c2x, c2y), (x, y));

    public PathBuilder Z()
    {
        _d.Append("Z ");
        return this;
    }

    private PathBuilder Cmd(char c, params (float X, float Y)[] pts)
    {
        _d.Append(c);
        for (var i = 0; i < pts.Length; i++)
        {
            _d.Append(i == 0 ? "" : " ").Append(SvgCanvas.N(pts[i].X)).Append(' ').Append(SvgCanvas.N(pts[i].Y));
            _points.Add(pts[i]);
        }
        _d.Append(' ');
        return this;
    }
}

internal static class SvgAttr
{
    public static StringBuilder Num(this StringBuilder sb, string name, float value) =>
        sb.Append(' ').Append(name).Append("=\"").Append(SvgCanvas.N(value)).Append('"');
}
