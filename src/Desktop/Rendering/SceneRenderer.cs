using Escape.Engine.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Draws the world each frame: every active object, parents before children, roots by sorting order, each
/// enabled component through the drawer registered for its kind. Everything is clipped to the canvas, and a
/// drawer that clips its children (a scroll view) narrows the clip for its subtree.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Dictionary<Type, IComponentDrawer?> _byType = new();
    private readonly List<IComponentDrawer> _drawers = new();
    private readonly DrawContext _context;
    private readonly Texture2D _white;
    private readonly Texture2D _dot;

    public SceneRenderer(GraphicsDevice device, SpriteCache sprites, Fonts.FontLibrary? fonts)
    {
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
        _context.Batch.Begin(viewport.WindowWidth, viewport.WindowHeight, canvasClip);
        var roots = world.OrderedRoots;
        for (var i = 0; i < roots.Count; i++)
            DrawTree(roots[i], canvasClip);
        _context.Batch.Flush();
        return !_context.Incomplete && !_context.Sprites.FrameIncomplete;
    }

    private void DrawTree(SceneObject obj, Rectangle clip)
    {
        if (!obj.IsAlive || !obj.ActiveSelf)
            return;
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
            drawer.Draw(component, _context);
            if (drawer is IClippingDrawer clipping && clipping.ChildClip(component, _context) is { } narrowed)
                childClip = Rectangle.Intersect(childClip, narrowed);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            DrawTree(children[i], childClip);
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
        var pixels = new Microsoft.Xna.Framework.Color[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                var a = Math.Clamp(r - d, 0f, 1f);
                pixels[y * size + x] = new Microsoft.Xna.Framework.Color(a, a, a, a);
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
