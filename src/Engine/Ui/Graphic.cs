using System.Numerics;
using Escape.Engine.Input;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>Something drawn in the object's rectangle with a colour; alpha is the colour's A.</summary>
public abstract class Graphic : Component, IRaycastTarget
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            MarkChanged();
        }
    }

    /// <summary>Whether this graphic takes pointer taps (and so blocks what lies under it), whatever its alpha.</summary>
    public bool RaycastTarget = true;

    /// <summary>The widget whose state tints this graphic (pressed, not interactable); set by the widget.</summary>
    internal Selectable? TintSource
    {
        get => _tintSource;
        set
        {
            _tintSource = value;
            MarkChanged();
        }
    }

    private Selectable? _tintSource;

    /// <summary>Sets a drawn field, telling the world when it changed.</summary>
    protected void SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkChanged();
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The colour to draw with: <see cref="Color"/> times the tint of a widget that targets this graphic.</summary>
    public Color DrawColor
    {
        get
        {
            if (TintSource is not { IsActiveAndEnabled: true } source)
                return Color;
            var t = source.CurrentTint;
            return new Color(Color.R * t.R, Color.G * t.G, Color.B * t.B, Color.A * t.A);
        }
    }

    public virtual bool IsRaycastHit(Vector2 canvasPoint) => RaycastTarget && Transform.ContainsCanvasPoint(canvasPoint);
}
