using Escape.Engine.Data;
using Escape.Engine.Input;

namespace Escape.Engine.Ui;

/// <summary>Raises <see cref="OnClick"/> when clicked while interactable and active.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Operations bound in scene data, plus listeners added by code.</summary>
    public SceneEvent OnClick = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }
}
