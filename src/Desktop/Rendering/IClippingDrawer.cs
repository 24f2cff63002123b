using Escape.Engine.Scenes;
using Microsoft.Xna.Framework;

namespace Escape.Desktop.Rendering;

/// <summary>A drawer whose component clips its children to a window rectangle (scroll views).</summary>
public interface IClippingDrawer
{
    Rectangle? ChildClip(Component component, DrawContext context);
}
