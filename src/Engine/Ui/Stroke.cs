using System.Numerics;
using Escape.Engine.Mathematics;

namespace Escape.Engine.Ui;

/// <summary>One line drawn on a <see cref="DrawingSurface"/>: points in the surface's local space, a colour and a width.</summary>
public sealed class Stroke
{
    private readonly List<Vector2> _points = new();

    public Stroke(Color color, float width)
    {
        Color = color;
        Width = width;
    }

    public Color Color { get; }

    public float Width { get; }

    public IReadOnlyList<Vector2> Points => _points;

    internal void Add(Vector2 point) => _points.Add(point);
}
