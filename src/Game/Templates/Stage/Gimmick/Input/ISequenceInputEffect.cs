namespace Escape.Game;

/// <summary>The immediate feedback of one press of a sequence button.</summary>
public interface ISequenceInputEffect
{
    void PlayEffect();
}
