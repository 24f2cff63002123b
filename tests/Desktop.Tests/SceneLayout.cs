using Escape.Engine.Data;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Desktop.Tests;

/// <summary>A scene read from its file, so the window tests look where the scene really puts things.</summary>
internal sealed class SceneLayout
{
    private readonly IReadOnlyList<SceneObject> _roots;

    public SceneLayout(string name)
    {
        Name = name;
        TypeRegistry.Register(Escape.Game.GameAssembly.Assembly);
        var result = SceneReader.Read(RepoPaths.Content, name, new DataAssets(RepoPaths.Content));
        Assert.False(result.HasErrors, string.Join("\n", result.Errors));
        _roots = result.Roots!;
    }

    public string Name { get; }

    public SceneObject Find(string path)
    {
        var slash = path.IndexOf('/');
        var root = _roots.Single(r => r.Name == (slash < 0 ? path : path[..slash]));
        return slash < 0 ? root : root.Find(path[(slash + 1)..]) ?? throw new InvalidOperationException(path);
    }

    /// <summary>An object's rectangle on the canvas (it is not rotated in this scene).</summary>
    public Rect CanvasRect(string path)
    {
        var t = Find(path).Transform;
        var min = t.LocalToWorld(t.LocalRect.Min);
        var max = t.LocalToWorld(t.LocalRect.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public string Text(string path) => Find(path).GetComponent<Text>()!.Value;

    /// <summary>Every object of the scene, switched off or not.</summary>
    public IEnumerable<SceneObject> All() => _roots.SelectMany(r => r.DescendantsAndSelf(includeInactive: true));

    /// <summary>The canvas point at the centre of a thing of a viewpoint while that viewpoint is in view (its panel at y 160).</summary>
    public System.Numerics.Vector2 OnScreen(string viewpoint, string thing)
    {
        var panel = Find("Canvas/Panels/View_" + viewpoint);
        var obj = panel.DescendantsAndSelf(includeInactive: true).First(o => o.Name == thing);
        var centre = obj.Transform.LocalToWorld(obj.Transform.LocalRect.Center);
        var origin = panel.Transform.LocalToWorld(panel.Transform.LocalRect.Min);
        return centre - origin + new System.Numerics.Vector2(0, 160);
    }
}
