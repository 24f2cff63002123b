/*
 * Builds UI objects for tests through chained extension methods. Box creates a root or a child and
 * hands it to Place, which sets its rect and returns the object, so components can be added
 * straight away.
 */
using System.Numerics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Ui;

/// <summary>Small builders for UI test scenes: rects placed by their top-left corner in the parent's rect.</summary>
internal static class UiKit
{
    /// <summary>
    /// Anchor and pivot both go to zero first, so the anchored position is the offset from the
    /// parent's top-left corner to the object's own. Calling it again moves or resizes a placed
    /// object.
    /// </summary>
    public static SceneObject Place(this SceneObject obj, float x, float y, float w, float h)
    {
        var t = obj.Transform;
        t.Anchor = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.Size = new Vector2(w, h);
        return obj;
    }

    public static SceneObject Child(this SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        parent.AddChild(child);
        return child;
    }

    public static SceneObject Box(this TestHost t, string name, float x, float y, float w, float h) =>
        t.AddRoot(name).Place(x, y, w, h);

    public static SceneObject Box(this SceneObject parent, string name, float x, float y, float w, float h) =>
        parent.Child(name).Place(x, y, w, h);

    public static Image WithImage(this SceneObject obj, float alpha = 1f)
    {
        var image = obj.AddComponent<Image>();
        image.Alpha = alpha;
        return image;
    }

    /// <summary>A click trigger that writes the object's name into <paramref name="log"/>.</summary>
    public static PointerClickTrigger Track(this SceneObject obj, List<string> log, string? tag = null)
    {
        var trigger = obj.AddComponent<PointerClickTrigger>();
        // A given tag replaces the name; otherwise the name is read at the time of the click.
        trigger.AddListener(_ => log.Add(tag ?? obj.Name));
        return trigger;
    }
}
