using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// The shared state of one feedback-effect class (a lock, a lamp counter): one value for all its instances, which
/// starts afresh in every loaded stage, so a lock held or a count left when the last stage ended does not carry over.
/// </summary>
internal sealed class ClassWideState
{
    private WeakReference<Scene>? _stage;

    /// <summary>The next lamp to light.</summary>
    public int LampIndex;

    /// <summary>While set, presses get no feedback.</summary>
    public bool Locked;

    /// <summary>Starts afresh when the state was last used in another stage than <paramref name="stage"/>.</summary>
    public void Claim(Scene? stage)
    {
        if (stage is null || _stage is not null && _stage.TryGetTarget(out var last) && ReferenceEquals(last, stage))
            return;
        Reset();
        _stage = new WeakReference<Scene>(stage);
    }

    public void Reset()
    {
        LampIndex = 0;
        Locked = false;
        _stage = null;
    }
}
