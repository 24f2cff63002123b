using System.Numerics;
using Escape.Engine.Mathematics;

namespace Escape.Engine.Input;

/// <summary>A rectangular hit area: the object's rect, or a box of <see cref="Size"/> around its centre moved by <see cref="Offset"/>.</summary>
public sealed class BoxHitArea : HitArea
{
    /// <summary>Shift of the box centre from the rect centre, in local units.</summary>
    public Vector2 Offset;

    /// <summary>Box size in local units; an axis of zero (the default) takes the object's rect size.</summary>
    public Vector2 Size;

    /// <summary>The box in local space.</summary>
    public Rect LocalBox
    {
        get
        {
            var rect = Transform.LocalRect;
            var w = Size.X > 0 ? Size.X : rect.Width;
            var h = Size.Y > 0 ? Size.Y : rect.Height;
            var c = rect.Center + Offset;
            return new Rect(c.X - w / 2, c.Y - h / 2, w, h);
        }
    }

    public override bool ContainsLocalPoint(Vector2 localPoint) => LocalBox.Contains(localPoint);
}
