using Escape.Desktop.Fonts;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Escape.Desktop.Rendering;

/// <summary>What a drawer needs for one frame: the batch, the art and fonts, and where the canvas sits in the window.</summary>
public sealed class DrawContext
{
    public DrawContext(QuadBatch batch, SpriteCache sprites, FontLibrary? fonts, Texture2D white, Texture2D dot)
    {
        Dot = dot;
        Batch = batch;
        Sprites = sprites;
        Fonts = fonts;
        White = white;
    }

    public QuadBatch Batch { get; }

    public SpriteCache Sprites { get; }

    /// <summary>The fonts; null while they load (see <see cref="FontsPending"/>) or when they could not be loaded.</summary>
    public FontLibrary? Fonts { get; set; }

    /// <summary>The fonts are still loading: a frame with text is not whole yet.</summary>
    public bool FontsPending { get; set; }

    /// <summary>Something of this frame could not be drawn yet; the frame should not be shown.</summary>
    public bool Incomplete { get; set; }

    /// <summary>Something drawn changes by itself with time (a blinking caret): the next frame must be drawn too.</summary>
    public bool Animating { get; set; }

    /// <summary>A 1x1 white texture, for plain rectangles.</summary>
    public Texture2D White { get; }

    /// <summary>A smooth white disc filling its texture, for round stroke ends.</summary>
    public Texture2D Dot { get; }

    public CanvasViewport Viewport { get; internal set; }

    /// <summary>Canvas to window pixels.</summary>
    public Affine CanvasToWindow => new(Viewport.Scale, 0, 0, Viewport.Scale, Viewport.OffsetX, Viewport.OffsetY);

    /// <summary>An object's local space to window pixels.</summary>
    public Affine ToWindow(SceneObject obj) => obj.Transform.WorldMatrix.Then(CanvasToWindow);

    /// <summary>An engine colour as a premultiplied colour, with an extra alpha factor.</summary>
    public static XnaColor Premultiplied(Color c, float alpha = 1f)
    {
        var a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>Fills a local rectangle of an object with a colour; a solid colour is written without blending.</summary>
    public void FillRect(Rect local, Affine toWindow, Color color, float alpha = 1f) =>
        Batch.Draw(White, local, toWindow, Premultiplied(color, alpha), exact: true, opaque: true);
}
