using Escape.Engine.Scenes;

namespace Escape.Desktop.Rendering;

/// <summary>A drawer for components of type <typeparamref name="T"/> (and their subclasses).</summary>
public abstract class ComponentDrawer<T> : IComponentDrawer where T : Component
{
    public Type ComponentType => typeof(T);

    public void Draw(Component component, DrawContext context) => Draw((T)component, context);

    protected abstract void Draw(T component, DrawContext context);
}
