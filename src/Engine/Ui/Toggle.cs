using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; <see cref="Checkmark"/> is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>The object shown while on (activated and deactivated by the toggle).</summary>
    public SceneObject? Checkmark;

    /// <summary>Told the new value whenever <see cref="IsOn"/> changes.</summary>
    public ValueEvent<bool> OnValueChanged = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            ApplyLook();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state and its look without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ApplyLook();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected override void OnCreate() => ApplyLook();

    // Code that adds the toggle first and sets the checkmark afterwards still gets the right look.
    protected override void OnStart() => ApplyLook();

    private void ApplyLook()
    {
        if (!Checkmark.Alive() || !IsAlive || SceneObject is null)
            return;
        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            if (o == Checkmark)
            {
                Log.Warning($"Toggle {this}: its checkmark {Checkmark!.Path} holds the toggle itself; the look is not switched.");
                return;
            }
        }
        Checkmark!.SetActive(_isOn);
    }
}
