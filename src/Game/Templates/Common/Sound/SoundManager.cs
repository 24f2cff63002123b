using Escape.Engine.Scenes;

namespace Escape.Game;

// Placeholder with the public surface only, so neighbouring code compiles; the sound service replaces it.
public class SoundManager : Component
{
    public static SoundManager? Instance { get; private set; }

    public bool IsSEEnabled => true;

    public bool IsBGMEnabled => true;

    public void SetSEEnabled(bool isEnabled) { }

    public void SetBGMEnabled(bool isEnabled, string clipName = "BGM1") { }

    public void PlayBGM(string clipName) { }

    public void PlaySFX(string clipName) { }

    public void StopBGM() { }

    public void StopAmbience() { }

    public void ResetSoundStates() { }

    public void PlayAmbience(string? ambienceName, float fadeDuration = 0.05f, float targetVolume = 1f) { }

    public void FadeOutBGM(float fadeDuration) { }

    public void FadeOutSFX(float fadeDuration) { }
}
