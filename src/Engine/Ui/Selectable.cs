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

    private Color _pressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    private Color _disabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);
    private bool _isPressed;

    public Color PressedTint
    {
        get => _pressedTint;
        set
        {
            _pressedTint = value;
            MarkChanged();
        }
    }

    public Color DisabledTint
    {
        get => _disabledTint;
        set
        {
            _disabledTint = value;
            MarkChanged();
        }
    }

    /// <summary>Off: the widget still blocks taps but ignores them, and is drawn dimmed.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
                MarkChanged();
            _interactable = value;
            if (!value)
                IsPressed = false;
        }
    }

    /// <summary>Interactable, enabled and active: taps do something now.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    public bool IsPressed
    {
        get => _isPressed;
        private set
        {
            if (_isPressed == value)
                return;
            _isPressed = value;
            MarkChanged();
        }
    }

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
