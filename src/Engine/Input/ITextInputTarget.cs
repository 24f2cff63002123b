using Escape.Engine.Scenes;

namespace Escape.Engine.Input;

/// <summary>Something that takes typed text while it holds the keyboard focus (an input field).</summary>
public interface ITextInputTarget
{
    /// <summary>The object whose subtree counts as "inside": a press elsewhere ends the focus.</summary>
    SceneObject FocusObject { get; }

    bool AcceptsInput { get; }

    /// <summary>Typed text, control characters already removed.</summary>
    void OnTextInput(string text);

    /// <summary>A key press, OS repeats included.</summary>
    void OnKeyInput(Key key);

    /// <summary>The focus moved away (another field, a press elsewhere, the object going away).</summary>
    void OnFocusLost();
}
