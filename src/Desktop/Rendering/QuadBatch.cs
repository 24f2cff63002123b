using Escape.Engine.Mathematics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Batches textured quads with arbitrary corners (so any rotation, scale or flip of a scene object draws
/// exactly), flushing when the texture or the clip rectangle changes. Glyph quads from the font library come
/// in through <see cref="IFontStashRenderer2"/> and are placed by <see cref="GlyphTransform"/>.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 2048;

    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private Texture2D? _texture;
    private bool _exact;
    private bool _opaque;
    private int _quads;
    private Rectangle _clip;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0, v = 0, i = 0; q < MaxQuads; q++, v += 4, i += 6)
        {
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1);
            _indices[i + 4] = (short)(v + 3);
            _indices[i + 5] = (short)(v + 2);
        }
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Maps glyph quads (font pixels, origin at the text's top-left) to window pixels.</summary>
    public Affine GlyphTransform { get; set; } = Affine.Identity;

    public int DrawCalls { get; private set; }

    /// <summary>
    /// A translucent plain layer that will cover what is drawn from now on, folded into it instead of filled
    /// over it: each colour drawn becomes what it would look like under the layer (its colour mixed towards
    /// the layer's by <paramref name="amount"/>, in proportion to its own coverage). Null ends the veil.
    /// Done with the effect's fog at a constant depth, so it costs no extra fill.
    /// </summary>
    public void SetVeil(Microsoft.Xna.Framework.Color? color, float amount)
    {
        Flush();
        if (color is not { } c || amount <= 0f)
        {
            _effect.FogEnabled = false;
            return;
        }
        _effect.FogEnabled = true;
        _effect.FogColor = c.ToVector3();
        // Every vertex lies at depth 0, where the fog factor is start / (start - end): the amount.
        _effect.FogStart = amount;
        _effect.FogEnd = amount - 1f;
    }

    public void Begin(int windowWidth, int windowHeight, Rectangle clip)
    {
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, windowWidth, windowHeight, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _clip = clip;
        DrawCalls = 0;
    }

    /// <summary>Clips what follows to a window rectangle.</summary>
    public void SetClip(Rectangle clip)
    {
        if (clip == _clip)
            return;
        Flush();
        _clip = clip;
    }

    public Rectangle Clip => _clip;

    /// <summary>Draws the texture's <paramref name="uv"/> part onto the quad with the four given window corners.</summary>
    public void Draw(Texture2D texture, System.Numerics.Vector2 topLeft, System.Numerics.Vector2 topRight,
        System.Numerics.Vector2 bottomLeft, System.Numerics.Vector2 bottomRight, Microsoft.Xna.Framework.Color color, RectangleF uv,
        bool exact = false, bool opaque = false)
    {
        if (color.A == 0 && color.R == 0 && color.G == 0 && color.B == 0)
            return;
        Prepare(texture, exact, opaque && color.A == 255);
        var v = _quads * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(topLeft.X, topLeft.Y, 0), color, new Vector2(uv.Left, uv.Top));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(topRight.X, topRight.Y, 0), color, new Vector2(uv.Right, uv.Top));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(bottomLeft.X, bottomLeft.Y, 0), color, new Vector2(uv.Left, uv.Bottom));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(bottomRight.X, bottomRight.Y, 0), color, new Vector2(uv.Right, uv.Bottom));
        _quads++;
    }

    /// <summary>Draws a local rectangle through a local-to-window transform.</summary>
    /// <param name="exact">The texture is shown at its own size, unrotated: sampled without filtering.</param>
    /// <param name="opaque">The texture has no transparent pixel: drawn without blending when the tint is opaque too.</param>
    public void Draw(Texture2D texture, Rect local, Affine toWindow, Microsoft.Xna.Framework.Color color, RectangleF? uv = null,
        bool exact = false, bool opaque = false) =>
        Draw(texture,
            toWindow.Apply(local.Min),
            toWindow.Apply(new System.Numerics.Vector2(local.X + local.Width, local.Y)),
            toWindow.Apply(new System.Numerics.Vector2(local.X, local.Y + local.Height)),
            toWindow.Apply(local.Max),
            color, uv ?? RectangleF.Unit, exact, opaque);

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Prepare(texture, exact: false, opaque: false);
        var v = _quads * 4;
        _vertices[v] = Place(topLeft);
        _vertices[v + 1] = Place(topRight);
        _vertices[v + 2] = Place(bottomLeft);
        _vertices[v + 3] = Place(bottomRight);
        _quads++;
    }

    private VertexPositionColorTexture Place(VertexPositionColorTexture vertex)
    {
        var p = GlyphTransform.Apply(new System.Numerics.Vector2(vertex.Position.X, vertex.Position.Y));
        vertex.Position = new Vector3(p.X, p.Y, 0);
        return vertex;
    }

    private void Prepare(Texture2D texture, bool exact, bool opaque)
    {
        if (_texture != texture || _exact != exact || _opaque != opaque || _quads == MaxQuads)
            Flush();
        _texture = texture;
        _exact = exact;
        _opaque = opaque;
    }

    public void Flush()
    {
        if (_quads == 0 || _texture is null)
            return;
        if (_clip.Width > 0 && _clip.Height > 0)
        {
            _device.BlendState = _opaque ? BlendState.Opaque : BlendState.AlphaBlend;
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = Scissored;
            _device.SamplerStates[0] = _exact ? SamplerState.PointClamp : SamplerState.LinearClamp;
            _device.ScissorRectangle = _clip;
            _effect.Texture = _texture;
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
            }
            DrawCalls++;
        }
        _quads = 0;
    }

    public void Dispose() => _effect.Dispose();
}
