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

    public SceneRenderer(GraphicsDevice device, SpriteCache sprites, Fonts.FontLibrary fonts)
    {
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        _context = new DrawContext(new QuadBatch(device), sprites, fonts, _white);
        Register(new ImageDrawer());
        Register(new TextDrawer());
    }

    public DrawContext Context => _context;

    /// <summary>Adds a drawer; a later one for the same kind replaces the earlier.</summary>
    public void Register(IComponentDrawer drawer)
    {
        _drawers.RemoveAll(d => d.ComponentType == drawer.ComponentType);
        _drawers.Add(drawer);
        _byType.Clear();
    }

    public void Draw(World world, CanvasViewport viewport)
    {
        _context.Viewport = viewport;
        var (x, y, w, h) = viewport.CanvasPixels;
        var canvasClip = new Rectangle(x, y, w, h);
        _context.Batch.Begin(viewport.WindowWidth, viewport.WindowHeight, canvasClip);
        foreach (var root in world.RootsInDrawOrder())
            DrawTree(root, canvasClip);
        _context.Batch.Flush();
    }

    private void DrawTree(SceneObject obj, Rectangle clip)
    {
        if (!obj.IsAlive || !obj.ActiveSelf)
            return;
        _context.Batch.SetClip(clip);
        var childClip = clip;
        foreach (var component in obj.Components)
        {
            if (!component.IsAlive || !component.Enabled)
                continue;
            var drawer = DrawerFor(component.GetType());
            if (drawer is null)
                continue;
            drawer.Draw(component, _context);
            if (drawer is IClippingDrawer clipping && clipping.ChildClip(component, _context) is { } narrowed)
                childClip = Rectangle.Intersect(childClip, narrowed);
        }
        foreach (var child in obj.Children.ToArray())
            DrawTree(child, childClip);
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

    public void Dispose()
    {
        _context.Batch.Dispose();
        _white.Dispose();
    }
}
