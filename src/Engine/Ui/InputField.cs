using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>
/// A one-line or multi-line text entry. A click focuses it (one focused field at a time; a press elsewhere ends the
/// edit); typed text of any script is appended, Backspace removes the last character, Enter ends a one-line edit.
/// It writes its text into <see cref="TextLabel"/> and enables <see cref="PlaceholderLabel"/> only while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ITextInputTarget
{
    private string _text = "";
    private double _focusedAt;

    /// <summary>Shown while the text is empty.</summary>
    public string Placeholder = "";

    /// <summary>Most characters the text may hold (0: no limit), counted as the player sees them.</summary>
    public int CharacterLimit;

    /// <summary>Enter starts a new line instead of ending the edit.</summary>
    public bool MultiLine;

    /// <summary>The label that shows the text.</summary>
    public Text? TextLabel;

    /// <summary>The label that shows <see cref="Placeholder"/>.</summary>
    public Text? PlaceholderLabel;

    /// <summary>Told the new text on every change.</summary>
    public ValueEvent<string> OnValueChanged = new();

    /// <summary>Told the text when an edit ends (Enter on one line, a press elsewhere, focus taken away).</summary>
    public ValueEvent<string> OnEndEdit = new();

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused => IsAlive && SceneObject?.World?.Host.Input.TextFocus == this;

    /// <summary>Whether the caret is in the visible half of its blink.</summary>
    public bool CaretVisible => IsFocused && (Host.Clock.UnscaledTime - _focusedAt) % 1.0 < 0.5;

    SceneObject ITextInputTarget.FocusObject => SceneObject;

    bool ITextInputTarget.AcceptsInput => IsInteractable;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Takes the keyboard focus (when interactable and active).</summary>
    public void Focus()
    {
        if (!IsInteractable || SceneObject.World is null)
            return;
        var input = Host.Input;
        if (input.TextFocus == this)
            return;
        input.SetTextFocus(this);
        _focusedAt = Host.Clock.UnscaledTime;
    }

    /// <summary>Gives the focus up, which raises <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (IsFocused)
            Host.Input.SetTextFocus(null);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            Focus();
    }

    protected override void OnCreate() => ApplyLook();

    protected override void OnDisable()
    {
        base.OnDisable();
        SceneObject.World?.Host.Input.ReleaseTextFocus(this);
    }

    void ITextInputTarget.OnTextInput(string text)
    {
        if (text.Length == 0)
            return;
        var add = text;
        if (CharacterLimit > 0)
            add = TextElements.Take(add, CharacterLimit - TextElements.Count(_text));
        if (add.Length > 0)
            Text = _text + add;
    }

    void ITextInputTarget.OnKeyInput(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                if (_text.Length > 0)
                    Text = TextElements.RemoveLast(_text);
                break;
            case Key.Enter:
                if (MultiLine)
                    ((ITextInputTarget)this).OnTextInput("\n");
                else
                    EndEdit();
                break;
            case Key.Escape:
                EndEdit();
                break;
        }
    }

    void ITextInputTarget.OnFocusLost() => OnEndEdit.Invoke(_text);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (!MultiLine && value.IndexOfAny(['\n', '\r']) >= 0)
            value = value.Replace("\r", "").Replace("\n", "");
        if (CharacterLimit > 0 && TextElements.Count(value) > CharacterLimit)
            value = TextElements.Take(value, CharacterLimit);
        if (value == _text)
            return;
        _text = value;
        ApplyLook();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ApplyLook()
    {
        if (TextLabel.Alive())
            TextLabel!.Value = _text;
        if (PlaceholderLabel.Alive())
        {
            PlaceholderLabel!.Value = Placeholder;
            PlaceholderLabel.Enabled = _text.Length == 0;
        }
    }
}
