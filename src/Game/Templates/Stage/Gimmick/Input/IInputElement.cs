namespace Escape.Game;

/// <summary>A puzzle widget with an integer state, compared by the match-all judge.</summary>
public interface IInputElement
{
    /// <summary>One step on, with its visual change and sound.</summary>
    void OnInput();

    /// <summary>The current state; 0 after creation and after <see cref="ResetState"/>.</summary>
    int GetState();

    void ResetState();
}
