using Escape.Engine.Audio;

namespace Escape.Engine.Tweening;

public static class AudioSourceTweens
{
    /// <summary>Tweens the live volume; the target is the audio source.</summary>
    public static Tween TweenVolume(this AudioSource source, float to, float duration) =>
        Tween.To(() => source.Volume, v => source.Volume = v, to, duration, source);
}
