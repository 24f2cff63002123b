using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>Something drawn in the object's rectangle with a colour; alpha is the colour's A.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Whether this graphic takes pointer taps (and so blocks what lies under it), whatever its alpha.</summary>
    public bool RaycastTarget = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
