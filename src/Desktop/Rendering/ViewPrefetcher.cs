using System.Numerics;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using Escape.Game;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Escape.Desktop.Rendering;

/// <summary>
/// After each move of the stage's view, asks the sprite cache for every picture the next move could show: the
/// current view's pictures that are hidden for now, and, for each viewpoint one step away (the cursors and the
/// move spots of this view), the pictures that would lie on the canvas with the panel root placed there.
/// They are rasterised on the worker while the player looks, so a first visit finds them ready.
/// </summary>
public sealed class ViewPrefetcher
{
    private readonly List<Vector2> _offsets = new();
    private readonly HashSet<string> _targets = new(StringComparer.Ordinal);
    private string? _preparedFor;
    private CanvasViewport _preparedViewport;

    /// <summary>The viewpoint the last round was made for.</summary>
    public string? PreparedFor => _preparedFor;

    /// <summary>Asks for the pictures around the current viewpoint, once per viewpoint and window size.</summary>
    public void Update(World world, CanvasViewport viewport, SpriteCache sprites)
    {
        var navigator = CameraManager.Instance;
        if (!navigator.Alive() || navigator!.SceneObject.World != world || navigator.CurrentPositionName is not { } current)
            return;
        if (current == _preparedFor && viewport == _preparedViewport)
            return;
        _preparedFor = current;
        _preparedViewport = viewport;
        sprites.BeginAhead();

        var (x, y, w, h) = viewport.CanvasPixels;
        var canvas = new Rectangle(x, y, w, h);
        var canvasToWindow = new Affine(viewport.Scale, 0, 0, viewport.Scale, viewport.OffsetX, viewport.OffsetY);
        // What is hidden now on (or over) the current view may be shown by the next tap.
        foreach (var root in world.OrderedRoots)
            Walk(root, root.Transform.LocalMatrix.Then(canvasToWindow), canvas, sprites);

        var panels = navigator.Panels;
        if (!panels.Alive() || navigator.GetCameraPositionInfo(current) is not { } here)
            return;
        CollectNeighbours(navigator, current, here);
        var parentToWindow = (panels!.Parent?.Transform.WorldMatrix ?? Affine.Identity).Then(canvasToWindow);
        foreach (var target in _targets)
        {
            if (target == current || navigator.GetCameraPositionInfo(target) is not { } there)
                continue;
            // The panel root's local position is the view: placed at the neighbour's, the panels move by this much.
            var shift = new Vector2(there.Position.X - here.Position.X, there.Position.Y - here.Position.Y);
            var moved = Affine.Create(panels.Transform.LocalPosition + shift, panels.Transform.Rotation, panels.Transform.LocalScale);
            Walk(panels, moved.Then(parentToWindow), canvas, sprites);
        }
    }

    private void CollectNeighbours(CameraManager navigator, string current, CameraManager.CameraPositionInfo here)
    {
        _targets.Clear();
        Add(here.MoveNames.Left);
        Add(here.MoveNames.Right);
        Add(here.MoveNames.Under);
        foreach (var move in navigator.SceneObject.World!.FindComponents<TapCameraMove>(includeInactive: true))
            if (move.EnableCameraPositionName == current)
                Add(move.MovePositionName);

        void Add(string? name)
        {
            if (!string.IsNullOrEmpty(name))
                _targets.Add(name);
        }
    }

    // Every picture of the subtree, shown or hidden, that lies on the canvas through this placement.
    private static void Walk(SceneObject obj, Affine toWindow, Rectangle canvas, SpriteCache sprites)
    {
        if (!obj.IsAlive)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Image { Sprite.Length: > 0 } image || !image.IsAlive)
                continue;
            var rect = obj.Transform.LocalRect;
            if (Culling.IsOutside(rect, toWindow, canvas))
                continue;
            var scale = toWindow.Scale;
            sprites.Prefetch(image.Sprite, rect.Width * scale.X, rect.Height * scale.Y);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], children[i].Transform.LocalMatrix.Then(toWindow), canvas, sprites);
    }
}
