using Escape.Engine.Scenes;

namespace Escape.Desktop.Rendering;

/// <summary>Draws one kind of component.</summary>
public interface IComponentDrawer
{
    Type ComponentType { get; }

    void Draw(Component component, DrawContext context);
}
