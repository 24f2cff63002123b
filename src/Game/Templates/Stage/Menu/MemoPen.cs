using Escape.Engine.Diagnostics;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The memo's tools over its drawing surface: a pen in a few colours, an eraser that paints the pad's own colour,
/// and clearing the page. The tool buttons call these from scene data.
/// </summary>
public class MemoPen : Component
{
    public DrawingSurface? surface;

    public float penWidth = 8f;

    public float eraserWidth = 48f;

    /// <summary>Shown on the tool in use; parallel to the operations the tools call.</summary>
    public List<SceneObject?> toolMarks = new();

    /// <summary>Pen colour "#rrggbb"; an unreadable colour keeps the pen as it was, with a warning.</summary>
    public void UsePen(string colour)
    {
        if (!surface.Alive())
            return;
        if (!Color.TryParse(colour, out var parsed))
        {
            Log.Warning($"MemoPen on {SceneObject.Path}: \"{colour}\" is not a colour like #rrggbb; the pen is unchanged.");
            return;
        }
        surface!.StrokeColor = parsed;
        surface.StrokeWidth = penWidth;
    }

    public void UseEraser()
    {
        if (!surface.Alive())
            return;
        // The pad's own colour over what is drawn; a clear pad would leave the strokes showing.
        surface!.StrokeColor = surface.Color with { A = 1f };
        surface.StrokeWidth = eraserWidth;
    }

    public void ClearPage()
    {
        if (surface.Alive())
            surface!.Clear();
    }

    /// <summary>Shows the mark of tool <paramref name="index"/> and hides the others.</summary>
    public void MarkTool(int index)
    {
        for (var i = 0; i < toolMarks.Count; i++)
            if (toolMarks[i].Alive())
                toolMarks[i]!.SetActive(i == index);
    }
}
