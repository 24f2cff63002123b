using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>
/// Places its active children one after another in a row (or a column when <see cref="Vertical"/>), at their own
/// sizes, inside its padded rect; laid out again in any frame after something in the world or one of its own
/// settings changed, so added, removed, switched and resized children follow.
/// </summary>
public sealed class RowLayout : Component
{
    public bool Vertical;

    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing;

    public Padding Padding;

    public Alignment ChildAlignment = Alignment.TopLeft;

    /// <summary>Children take the full cross size (height of a row, width of a column).</summary>
    public bool StretchChildren;

    /// <summary>The layout's own size along the row follows its children (content of a scroll view).</summary>
    public bool FitContent;

    // The list of children placed is kept between layouts.
    private readonly List<SceneObject> _children = new();
    private long _laidOutAt = -1;
    private Shape _laidOutAs;

    protected override void OnEnable() => LayoutNow();

    // A world that has not changed since the last layout (the layout's own moves included) needs none.
    protected override void OnUpdate()
    {
        if (SceneObject.World is { } world && world.Version == _laidOutAt && CurrentShape() == _laidOutAs)
            return;
        LayoutNow();
    }

    private Shape CurrentShape() => new(Vertical, Spacing, Padding.Left, Padding.Top, Padding.Right, Padding.Bottom, ChildAlignment, StretchChildren, FitContent);

    private readonly record struct Shape(bool Vertical, float Spacing, float Left, float Top, float Right, float Bottom, Alignment Alignment, bool Stretch, bool Fit);

    /// <summary>Lays the children out at once.</summary>
    public void LayoutNow()
    {
        var children = _children;
        children.Clear();
        foreach (var child in SceneObject.ChildList)
            if (child.IsAlive && child.ActiveSelf)
                children.Add(child);

        var main = 0f;
        foreach (var child in children)
            main += Vertical ? child.Transform.Size.Y : child.Transform.Size.X;
        if (children.Count > 1)
            main += Spacing * (children.Count - 1);

        var own = Transform;
        if (FitContent)
        {
            own.Size = Vertical
                ? own.Size with { Y = main + Padding.Top + Padding.Bottom }
                : own.Size with { X = main + Padding.Left + Padding.Right };
        }

        var rect = own.LocalRect;
        var inner = new Vector2(rect.Width - Padding.Left - Padding.Right, rect.Height - Padding.Top - Padding.Bottom);
        var origin = new Vector2(rect.X + Padding.Left, rect.Y + Padding.Top);
        var (ax, ay) = ChildAlignment.Fractions();
        var free = (Vertical ? inner.Y : inner.X) - main;
        var cursor = free * (Vertical ? ay : ax);

        foreach (var child in children)
        {
            var t = child.Transform;
            if (StretchChildren)
                t.Size = Vertical ? t.Size with { X = inner.X } : t.Size with { Y = inner.Y };
            var size = t.Size;
            Vector2 topLeft;
            if (Vertical)
            {
                topLeft = origin + new Vector2((inner.X - size.X) * ax, cursor);
                cursor += size.Y + Spacing;
            }
            else
            {
                topLeft = origin + new Vector2(cursor, (inner.Y - size.Y) * ay);
                cursor += size.X + Spacing;
            }
            t.LocalPosition = topLeft + t.Pivot * size;
        }
        children.Clear();
        _laidOutAt = SceneObject.World?.Version ?? -1;
        _laidOutAs = CurrentShape();
    }
}
