using System.Numerics;
using Escape.Engine.Mathematics;

namespace Escape.Engine.Scenes;

/// <summary>
/// Placement of a scene object inside its parent's rectangle. The local origin is the object's pivot;
/// <see cref="AnchoredPosition"/> is the offset of the pivot from the anchor point in the parent's rectangle.
/// Root objects are placed in the canvas (origin top-left, y down).
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    private Vector2 _anchoredPosition;
    private Vector2 _size = new(100, 100);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchor = new(0.5f, 0.5f);
    private Vector2 _localScale = Vector2.One;
    private float _rotation;

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 Size { get => _size; set => Set(ref _size, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 Anchor { get => _anchor; set => Set(ref _anchor, value); }
    public Vector2 LocalScale { get => _localScale; set => Set(ref _localScale, value); }

    /// <summary>Rotation about the pivot, degrees, clockwise on screen.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (_rotation.Equals(value))
                return;
            _rotation = value;
            Owner.MarkChanged();
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field.Equals(value))
            return;
        field = value;
        Owner.MarkChanged();
    }

    /// <summary>The local rectangle, pivot at the origin.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Anchor point in the parent's local space (relative to the parent's pivot).</summary>
    public Vector2 AnchorPoint
    {
        get
        {
            var parent = Owner.Parent;
            if (parent is null)
                return Anchor * CanvasSpace.Size;
            var t = parent.Transform;
            return (Anchor - t.Pivot) * t.Size;
        }
    }

    /// <summary>Position of the pivot relative to the parent's pivot (for roots: to the canvas origin).</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = new Vector2(value, LocalPosition.Y);
    }

    public float LocalY
    {
        get => LocalPosition.Y;
        set => LocalPosition = new Vector2(LocalPosition.X, value);
    }

    public Affine LocalMatrix => Affine.Create(LocalPosition, Rotation, LocalScale);

    /// <summary>Maps this object's local space to canvas space.</summary>
    public Affine WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Owner.Parent; p is not null; p = p.Parent)
                m = m.Then(p.Transform.LocalMatrix);
            return m;
        }
    }

    /// <summary>Canvas position of the pivot.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Apply(Vector2.Zero);
        set
        {
            var parent = Owner.Parent;
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            if (parent.Transform.WorldMatrix.TryInvert(out var inv))
                LocalPosition = inv.Apply(value);
        }
    }

    public Vector2 WorldToLocal(Vector2 canvasPoint) =>
        WorldMatrix.TryInvert(out var inv) ? inv.Apply(canvasPoint) : new Vector2(float.NaN, float.NaN);

    public Vector2 LocalToWorld(Vector2 localPoint) => WorldMatrix.Apply(localPoint);

    /// <summary>Whether a canvas point falls inside this object's rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => LocalRect.Contains(WorldToLocal(canvasPoint));

    internal void CopyFrom(RectTransform other)
    {
        AnchoredPosition = other.AnchoredPosition;
        Size = other.Size;
        Pivot = other.Pivot;
        Anchor = other.Anchor;
        LocalScale = other.LocalScale;
        Rotation = other.Rotation;
    }
}
