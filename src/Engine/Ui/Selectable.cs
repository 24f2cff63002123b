using Escape.Engine.Input;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>
/// Base of the widgets the player operates. It needs a graphic that takes taps (or a hit area) on its object to be
/// reached; it tints <see cref="TargetGraphic"/> (by default the graphic on its own object) while pressed or not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _tinted;

    /// <summary>The graphic that shows this widget's state; null takes the graphic on the widget's own object.</summary>
    public Graphic? TargetGraphic;

    public Color PressedTint = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Off: the widget still blocks taps but ignores them, and is drawn dimmed.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                IsPressed = false;
        }
    }

    /// <summary>Interactable, enabled and active: taps do something now.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    public bool IsPressed { get; private set; }

    /// <summary>The colour multiplier for the target graphic in the current state.</summary>
    public Color CurrentTint => !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    protected override void OnEnable()
    {
        _tinted = TargetGraphic.Alive() ? TargetGraphic : GetComponent<Graphic>();
        if (_tinted is not null)
            _tinted.TintSource = this;
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        if (_tinted is not null && _tinted.TintSource == this)
            _tinted.TintSource = null;
        _tinted = null;
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (IsInteractable)
            IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;
}
