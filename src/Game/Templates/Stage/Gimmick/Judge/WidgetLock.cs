using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// Switches a solved puzzle's widgets off: on each widget's object, every component whose class name contains
/// "Input" and every click trigger. So no other class of ours may carry "Input" in its name.
/// </summary>
internal static class WidgetLock
{
    public const string Marker = "Input";

    public static bool IsLocked(Component component) =>
        component is PointerClickTrigger || component.GetType().Name.Contains(Marker, StringComparison.Ordinal);

    public static void LockAll(IEnumerable<Component?> widgets)
    {
        foreach (var widget in widgets)
        {
            if (!widget.Alive())
                continue;
            foreach (var component in widget!.SceneObject.Components.ToArray())
                if (component.IsAlive && IsLocked(component))
                    component.Enabled = false;
        }
    }
}
