using System.Numerics;
using Escape.Engine.Input;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>
/// A viewport: its object's rect shows part of <see cref="Content"/> (a descendant), moved by dragging or the wheel and
/// kept covering the viewport. With <see cref="ClipsChildren"/> nothing below the viewport is drawn or hit outside it.
/// A press that stays within the drag threshold is still a tap on what lies under it.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public SceneObject? Content;

    public bool Horizontal;

    public bool Vertical = true;

    /// <summary>The renderer clips descendants to the viewport's rect; taps outside it miss them.</summary>
    public bool ClipsChildren
    {
        get => _clipsChildren;
        set
        {
            _clipsChildren = value;
            MarkChanged();
        }
    }

    private bool _clipsChildren = true;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float ScrollSensitivity = 80f;

    /// <summary>Told <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public ValueEvent<Vector2> OnValueChanged = new();

    public bool IsDragging { get; private set; }

    /// <summary>Scroll position from 0 to 1 per axis: (0, 0) shows the content's top-left, (1, 1) its bottom-right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content))
                return Vector2.Zero;
            return new Vector2(Fraction(view.X, view.Width, content.X, content.Width), Fraction(view.Y, view.Height, content.Y, content.Height));
        }
        set
        {
            if (!TryBounds(out var view, out var content))
                return;
            var nx = Math.Clamp(value.X, 0f, 1f);
            var ny = Math.Clamp(value.Y, 0f, 1f);
            var dx = Horizontal ? view.X - nx * Math.Max(0, content.Width - view.Width) - content.X : 0f;
            var dy = Vertical ? view.Y - ny * Math.Max(0, content.Height - view.Height) - content.Y : 0f;
            MoveContent(new Vector2(dx, dy));
        }
    }

    /// <summary>Moves the content by a distance in the viewport's local units, then keeps it inside its limits.</summary>
    public void ScrollBy(Vector2 localDelta)
    {
        var d = new Vector2(Horizontal ? localDelta.X : 0f, Vertical ? localDelta.Y : 0f);
        if (d != Vector2.Zero)
            MoveContent(d);
        Clamp();
    }

    public void OnBeginDrag(PointerEvent e) => IsDragging = true;

    public void OnDrag(PointerEvent e)
    {
        if (Transform.WorldMatrix.TryInvert(out var inv))
            ScrollBy(inv.ApplyVector(e.Delta));
    }

    public void OnEndDrag(PointerEvent e)
    {
        IsDragging = false;
        _clampedAt = -1;
    }

    public void OnScroll(PointerEvent e)
    {
        var amount = e.Delta.Y * ScrollSensitivity;
        ScrollBy(Vertical ? new Vector2(0, amount) : new Vector2(amount, 0));
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        _clampedAt = -1;
    }

    private long _clampedAt = -1;
    private SceneObject? _clampedContent;

    // The content can change size under us (items added or removed), so keep it in bounds in any frame after
    // the world changed; an unchanged world (the clamp's own move included) needs nothing.
    protected override void OnUpdate()
    {
        if (IsDragging)
            return;
        if (SceneObject.World is { } world && world.Version == _clampedAt && ReferenceEquals(Content, _clampedContent))
            return;
        Clamp();
        _clampedAt = SceneObject.World?.Version ?? -1;
        _clampedContent = Content;
    }

    /// <summary>Pushes the content back so it covers the viewport (or sits at its start when smaller).</summary>
    public void Clamp()
    {
        if (!TryBounds(out var view, out var content))
            return;
        var dx = Horizontal ? Correction(view.X, view.Width, content.X, content.Width) : 0f;
        var dy = Vertical ? Correction(view.Y, view.Height, content.Y, content.Height) : 0f;
        if (dx != 0 || dy != 0)
            MoveContent(new Vector2(dx, dy));
    }

    private static float Correction(float viewStart, float viewSize, float start, float size)
    {
        if (size <= viewSize)
            return viewStart - start;
        if (start > viewStart)
            return viewStart - start;
        if (start + size < viewStart + viewSize)
            return viewStart + viewSize - (start + size);
        return 0f;
    }

    private static float Fraction(float viewStart, float viewSize, float start, float size) =>
        size > viewSize ? Math.Clamp((viewStart - start) / (size - viewSize), 0f, 1f) : 0f;

    private void MoveContent(Vector2 localDelta)
    {
        if (localDelta == Vector2.Zero || !Content.Alive())
            return;
        var t = Content!.Transform;
        var pivotInView = Transform.WorldToLocal(t.Position);
        t.Position = Transform.LocalToWorld(pivotInView + localDelta);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The viewport rect and the content's bounds, both in the viewport's local space.</summary>
    private bool TryBounds(out Rect view, out Rect content)
    {
        view = Transform.LocalRect;
        content = default;
        if (!Content.Alive() || !Transform.WorldMatrix.TryInvert(out var toView))
            return false;
        var m = Content!.Transform.WorldMatrix.Then(toView);
        var r = Content.Transform.LocalRect;
        var a = m.Apply(r.Min);
        var b = m.Apply(r.Max);
        var c = m.Apply(new Vector2(r.X + r.Width, r.Y));
        var d = m.Apply(new Vector2(r.X, r.Y + r.Height));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        content = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }
}
