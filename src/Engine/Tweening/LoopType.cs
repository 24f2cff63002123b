namespace Escape.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each repetition starts again from the beginning.</summary>
    Restart,

    /// <summary>Each repetition plays the previous one backwards.</summary>
    Yoyo,
}
