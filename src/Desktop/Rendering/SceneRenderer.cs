using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Escape.Engine.Mathematics.Color;
using Rect = Escape.Engine.Mathematics.Rect;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Draws the world each frame: every active object, parents before children, roots by sorting order, each
/// enabled component through the drawer registered for its kind. Everything is clipped to the canvas, and a
/// drawer that clips its children (a scroll view) narrows the clip for its subtree. Under software GL every
/// filled pixel costs, so nothing is drawn under a plain opaque layer covering the canvas (its colour is the
/// clear), and a translucent plain one above it (a curtain fading) is folded into what it covers instead of
/// being filled over it: over an opaque base the two give the same pixels.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Dictionary<Type, IComponentDrawer?> _byType = new();
    private readonly List<IComponentDrawer> _drawers = new();
    private readonly DrawContext _context;
    private readonly Texture2D _white;
    private readonly Texture2D _dot;
    private readonly GraphicsDevice _device;

    public SceneRenderer(GraphicsDevice device, SpriteCache sprites, Fonts.FontLibrary? fonts)
    {
        _device = device;
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        _dot = Disc(device, 64);
        _context = new DrawContext(new QuadBatch(device), sprites, fonts, _white, _dot);
        Register(new ImageDrawer());
        Register(new TextDrawer());
        Register(new InputFieldDrawer());
        Register(new DrawingSurfaceDrawer());
        Register(new ScrollViewDrawer());
    }

    public DrawContext Context => _context;

    /// <summary>Whether layers under a plain one covering the canvas are left out or folded (on, but for comparisons).</summary>
    public bool LeavesOutCovered { get; init; } = true;

    /// <summary>Adds a drawer; a later one for the same kind replaces the earlier.</summary>
    public void Register(IComponentDrawer drawer)
    {
        _drawers.RemoveAll(d => d.ComponentType == drawer.ComponentType);
        _drawers.Add(drawer);
        _byType.Clear();
    }

    /// <summary>Draws the world; false when something of it could not be drawn yet (a picture or the fonts still loading).</summary>
    public bool Draw(World world, CanvasViewport viewport)
    {
        _context.Viewport = viewport;
        _context.Incomplete = false;
        _context.Animating = false;
        _context.Sprites.BeginFrame();
        var (x, y, w, h) = viewport.CanvasPixels;
        var canvasClip = new Rectangle(x, y, w, h);
        var roots = world.OrderedRoots;

        // First a walk that only looks for plain layers over the whole canvas: what lies under the last opaque
        // one is never seen, and a translucent one above that (a curtain fading) is folded into what it covers.
        _canvasClip = canvasClip;
        _drawing = false;
        _visit = 0;
        _hiddenBelow = -1;
        _veilAt = -1;
        if (LeavesOutCovered)
            for (var i = 0; i < roots.Count; i++)
                Walk(roots[i], canvasClip);

        // The opaque layer is drawn as the clear, which costs a fraction of a filled quad; the bars around
        // the canvas stay black.
        _drawing = true;
        _visit = 0;
        _context.Batch.Begin(viewport.WindowWidth, viewport.WindowHeight, canvasClip);
        var clear = _hiddenBelow >= 0 ? _coverColor : new Color(0, 0, 0);
        if (_veilAt >= 0)
        {
            var a = _veilColor.A;
            clear = new Color(clear.R + (_veilColor.R - clear.R) * a, clear.G + (_veilColor.G - clear.G) * a, clear.B + (_veilColor.B - clear.B) * a);
            _context.Batch.SetVeil(DrawContext.Premultiplied(_veilColor with { A = 1f }), a);
        }
        _device.Clear(DrawContext.Premultiplied(clear with { A = 1f }));
        if (_hiddenBelow >= 0)
            BlackBars(viewport, canvasClip);
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i], canvasClip);
        _context.Batch.SetVeil(null, 0f);
        return !_context.Incomplete && !_context.Sprites.FrameIncomplete;
    }

    /// <summary>How many things the last frame left undrawn under an opaque layer (which became the clear), and whether a translucent one was folded.</summary>
    public (int Hidden, bool Folded) LastCovers => (Math.Max(0, _hiddenBelow), _veilAt >= 0);

    private void BlackBars(CanvasViewport viewport, Rectangle canvas)
    {
        var batch = _context.Batch;
        batch.SetClip(new Rectangle(0, 0, viewport.WindowWidth, viewport.WindowHeight));
        var (w, h) = (viewport.WindowWidth, viewport.WindowHeight);
        Span<Rectangle> bars = [new(0, 0, w, canvas.Top), new(0, canvas.Bottom, w, h - canvas.Bottom), new(0, canvas.Top, canvas.Left, canvas.Height), new(canvas.Right, canvas.Top, w - canvas.Right, canvas.Height)];
        foreach (var bar in bars)
            if (bar.Width > 0 && bar.Height > 0)
                batch.Draw(_white, new Rect(bar.X, bar.Y, bar.Width, bar.Height), Escape.Engine.Mathematics.Affine.Identity, XnaColor.Black, exact: true, opaque: true);
        batch.SetClip(canvas);
    }

    private Rectangle _canvasClip;
    private bool _drawing;
    private int _visit;
    private int _hiddenBelow;
    private int _veilAt;
    private Color _veilColor;
    private Color _coverColor;

    // Both walks visit the same components in the same order, so a component is known by its place in it.
    private void Walk(SceneObject obj, Rectangle clip)
    {
        if (!obj.IsAlive || !obj.ActiveSelf)
            return;
        if (_drawing)
            _context.Batch.SetClip(clip);
        var childClip = clip;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive || !component.Enabled)
                continue;
            var drawer = DrawerFor(component.GetType());
            if (drawer is null)
                continue;
            var at = _visit++;
            if (!_drawing)
                LookForCover(component, clip, at);
            else if (at == _veilAt)
                _context.Batch.SetVeil(null, 0f);
            else if (at > _hiddenBelow)
                drawer.Draw(component, _context);
            if (drawer is IClippingDrawer clipping && clipping.ChildClip(component, _context) is { } narrowed)
                childClip = Rectangle.Intersect(childClip, narrowed);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], childClip);
    }

    private void LookForCover(Component component, Rectangle clip, int at)
    {
        if (component is not Image { Sprite: null or "" } plain || clip != _canvasClip)
            return;
        var color = plain.DrawColor;
        if (color.A <= 0f || !Culling.Covers(plain.Transform.LocalRect, _context.ToWindow(plain.SceneObject), clip))
            return;
        if (color.A >= 1f)
        {
            _hiddenBelow = at;
            _coverColor = color;
            _veilAt = -1;
        }
        else
        {
            _veilAt = at;
            _veilColor = new Color(Math.Clamp(color.R, 0f, 1f), Math.Clamp(color.G, 0f, 1f), Math.Clamp(color.B, 0f, 1f), color.A);
        }
    }

    private IComponentDrawer? DrawerFor(Type type)
    {
        if (_byType.TryGetValue(type, out var found))
            return found;
        IComponentDrawer? best = null;
        for (var t = type; t is not null && best is null; t = t.BaseType)
            best = _drawers.FirstOrDefault(d => d.ComponentType == t);
        _byType[type] = best;
        return best;
    }

    /// <summary>A white disc with a one-pixel soft edge, premultiplied.</summary>
    private static Texture2D Disc(GraphicsDevice device, int size)
    {
        var pixels = new XnaColor[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                var a = Math.Clamp(r - d, 0f, 1f);
                pixels[y * size + x] = new XnaColor(a, a, a, a);
            }
        var texture = new Texture2D(device, size, size);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        _context.Batch.Dispose();
        _white.Dispose();
        _dot.Dispose();
    }
}
