using System.Numerics;
using Escape.Engine.Input;
using Escape.Engine.Mathematics;

namespace Escape.Engine.Ui;

/// <summary>
/// A free-drawing pad: each press and drag on it adds a stroke of <see cref="StrokeColor"/> and <see cref="StrokeWidth"/>
/// (points in local space, kept inside the rect). The rect itself is filled with <see cref="Graphic.Color"/>,
/// clear by default; it takes taps either way.
/// </summary>
public sealed class DrawingSurface : Graphic, IPointerDownHandler, IPointerUpHandler, IImmediateDragHandler
{
    private List<Stroke> _strokes = new();
    private Stroke? _current;

    public DrawingSurface() => Color = Color.Clear;

    public Color StrokeColor = Color.Black;

    public float StrokeWidth = 8f;

    /// <summary>Points closer than this to the previous one are skipped.</summary>
    public float MinPointDistance = 2f;

    /// <summary>Off: presses are taken (blocked) but draw nothing.</summary>
    public bool Drawable = true;

    public IReadOnlyList<Stroke> Strokes => _strokes;

    /// <summary>Goes up on every change, so a renderer can cache what it drew.</summary>
    public int Version { get; private set; }

    public bool IsDrawing => _current is not null;

    public void Clear()
    {
        _strokes = new List<Stroke>();
        _current = null;
        Version++;
        MarkChanged();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Drawable || !IsActiveAndEnabled)
            return;
        _current = new Stroke(StrokeColor, StrokeWidth);
        _strokes.Add(_current);
        AddPoint(e.Position, force: true);
    }

    public void OnDrag(PointerEvent e)
    {
        if (_current is not null)
            AddPoint(e.Position, force: false);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_current is null)
            return;
        AddPoint(e.Position, force: false);
        _current = null;
    }

    protected override void OnDisable() => _current = null;

    private void AddPoint(Vector2 canvasPoint, bool force)
    {
        var local = Transform.WorldToLocal(canvasPoint);
        if (float.IsNaN(local.X) || _current is null)
            return;
        var r = Transform.LocalRect;
        local = Vector2.Clamp(local, r.Min, r.Max);
        var pts = _current.Points;
        if (!force && pts.Count > 0 && Vector2.Distance(pts[^1], local) < MinPointDistance)
            return;
        _current.Add(local);
        Version++;
        MarkChanged();
    }
}
