using System.Numerics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the slider's rect
/// (left to right, or bottom to top when <see cref="Vertical"/>). It sizes <see cref="FillRect"/> and places
/// <see cref="Handle"/> inside their parents' rects to show the value.
/// </summary>
public sealed class Slider : Selectable, IImmediateDragHandler
{
    private float _value;

    public float MinValue = 0f;

    public float MaxValue = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers;

    /// <summary>Runs bottom (minimum) to top instead of left to right.</summary>
    public bool Vertical;

    /// <summary>Stretched from its parent's start edge to the value.</summary>
    public SceneObject? FillRect;

    /// <summary>Placed at the value along its parent's rect.</summary>
    public SceneObject? Handle;

    /// <summary>Told the new value whenever it changes.</summary>
    public ValueEvent<float> OnValueChanged = new();

    /// <summary>The value, always read clamped to the range (and rounded with <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => Constrain(_value);
        set
        {
            var old = Value;
            _value = value;
            var now = Value;
            // Before creation keep what scene data wrote, so a range set afterwards still applies.
            if (Created)
                _value = now;
            ApplyLook();
            if (now != old)
                OnValueChanged.Invoke(now);
        }
    }

    /// <summary>The value mapped to 0..1 over the range.</summary>
    public float NormalizedValue
    {
        get
        {
            var (lo, hi) = Range;
            return hi > lo ? (Value - lo) / (hi - lo) : 0f;
        }
        set
        {
            var (lo, hi) = Range;
            Value = lo + Math.Clamp(value, 0f, 1f) * (hi - lo);
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Constrain(value);
        ApplyLook();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable)
            SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable)
            SetFromPointer(e.Position);
    }

    protected override void OnCreate()
    {
        _value = Value;
        ApplyLook();
    }

    protected override void OnUpdate() => ApplyLook();

    private (float Lo, float Hi) Range => MinValue <= MaxValue ? (MinValue, MaxValue) : (MaxValue, MinValue);

    private float Constrain(float v)
    {
        if (float.IsNaN(v))
            v = MinValue;
        var (lo, hi) = Range;
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Floor(hi)) : v;
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        var local = Transform.WorldToLocal(canvasPoint);
        if (float.IsNaN(local.X))
            return;
        var rect = Transform.LocalRect;
        var t = Vertical
            ? (rect.Height > 0 ? (rect.Y + rect.Height - local.Y) / rect.Height : 0f)
            : (rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0f);
        NormalizedValue = t;
    }

    private void ApplyLook()
    {
        if (SceneObject is null)
            return;
        var n = NormalizedValue;
        if (FillRect.Alive())
        {
            var t = FillRect!.Transform;
            var parentSize = FillRect.Parent?.Transform.Size ?? CanvasSpace.Size;
            if (Vertical)
            {
                t.Anchor = t.Anchor with { Y = 1f };
                t.Pivot = t.Pivot with { Y = 1f };
                t.AnchoredPosition = t.AnchoredPosition with { Y = 0f };
                t.Size = t.Size with { Y = n * parentSize.Y };
            }
            else
            {
                t.Anchor = t.Anchor with { X = 0f };
                t.Pivot = t.Pivot with { X = 0f };
                t.AnchoredPosition = t.AnchoredPosition with { X = 0f };
                t.Size = t.Size with { X = n * parentSize.X };
            }
        }
        if (Handle.Alive())
        {
            var t = Handle!.Transform;
            if (Vertical)
            {
                t.Anchor = t.Anchor with { Y = 1f - n };
                t.AnchoredPosition = t.AnchoredPosition with { Y = 0f };
            }
            else
            {
                t.Anchor = t.Anchor with { X = n };
                t.AnchoredPosition = t.AnchoredPosition with { X = 0f };
            }
        }
    }
}
