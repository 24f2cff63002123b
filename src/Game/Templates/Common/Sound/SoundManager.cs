using System.Collections;
using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// The game's one sound service, alive for the whole run: music, effects, ambience and the specific-ambience
/// channel, the name-to-clip registry and the two persisted switches (music, which also governs ambience, and
/// effects). Everything else reaches it through <see cref="Instance"/>.
/// </summary>
public class SoundManager : Component
{
    private static SoundManager? _instance;

    public AudioSource? bgmSource;
    public AudioSource? sfxSource;
    public AudioSource? ambienceSource;
    public AudioSource? specificAmbienceSource;

    /// <summary>The catalogue the ambience channel searches; also registered at creation when set.</summary>
    public AudioDatabase? audioDatabase;

    private readonly Dictionary<string, AudioClip> _audioClips = new(StringComparer.Ordinal);

    // A clip that is missing stays missing for the run: one line for it, not one at every button press.
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private bool isSEEnabled = true;
    private bool isBGMEnabled = true;
    private bool wasBGMEnabled = true;
    private bool isLoaded;
    private string? currentAmbienceName;

    private RoutineHandle? _crossFade;
    private RoutineHandle? _sfxFade;
    private RoutineHandle? _bgmFade;

    // The channels' scene-data volumes: a fade-out always comes back to these, so one cut short
    // (or replaced by another) cannot leave a channel quieter for the rest of the run.
    private float _bgmRestingVolume = 1f;
    private float _sfxRestingVolume = 1f;

    public static SoundManager? Instance => _instance;

    public event Action<bool>? OnSEStatusChanged;

    public event Action<bool>? OnBGMStatusChanged;

    public bool IsSEEnabled => isSEEnabled;

    public bool IsBGMEnabled => isBGMEnabled;

    /// <summary>The ambience name the channel last started; null when none.</summary>
    internal string? CurrentAmbienceName => currentAmbienceName;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref _instance, destroyWholeObject: true, keepAcrossLoads: true))
            return;
        var store = Host.Store;
        isSEEnabled = store.GetInt("SEEnabled", 1) == 1;
        isBGMEnabled = store.GetInt("BGMEnabled", 1) == 1;
        _bgmRestingVolume = bgmSource?.Volume ?? 1f;
        _sfxRestingVolume = sfxSource?.Volume ?? 1f;
        if (audioDatabase is not null)
            RegisterCatalogue(audioDatabase);
        foreach (var loader in Host.World.FindComponents<AudioLoader>())
            loader.RegisterPending();
        Log.Info("SoundManager: instance created.");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    // ---- Registry ----

    /// <summary>Adds <paramref name="clip"/> under <paramref name="clipName"/> unless that name is registered already.</summary>
    public void LoadAudioClip(string clipName, AudioClip clip)
    {
        if (clipName is null || clip is null)
            return;
        _audioClips.TryAdd(clipName, clip);
    }

    public void MarkAsLoaded() => isLoaded = true;

    public bool IsLoaded() => isLoaded;

    /// <summary>Registers every entry of the catalogue, music first; the first entry of a name wins.</summary>
    public void RegisterCatalogue(AudioDatabase database)
    {
        foreach (var (list, entries) in database.Lists())
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                if (entry is null || string.IsNullOrEmpty(entry.name) || entry.clip is null)
                {
                    Log.Warning($"SoundManager: {database.AssetName} {list}[{i}] has no name or no clip; skipped.");
                    continue;
                }
                LoadAudioClip(entry.name, entry.clip);
            }
        }
        MarkAsLoaded();
    }

    internal AudioClip? RegisteredClip(string name) => _audioClips.GetValueOrDefault(name);

    // ---- Switches ----

    public void SetSEEnabled(bool isEnabled)
    {
        isSEEnabled = isEnabled;
        // The switches are not flushed here; the store is flushed when the app goes away or to the background.
        Host.Store.SetInt("SEEnabled", isEnabled ? 1 : 0);
        Raise(OnSEStatusChanged, isEnabled, nameof(OnSEStatusChanged));
    }

    public void SetBGMEnabled(bool isEnabled, string clipName = "BGM1")
    {
        Log.Info($"SetBGMEnabled called. isEnabled: {isEnabled}, clipName: {clipName}");
        isBGMEnabled = isEnabled;
        Log.Info($"isBGMEnabled{isBGMEnabled}");
        Host.Store.SetInt("BGMEnabled", isEnabled ? 1 : 0);
        Raise(OnBGMStatusChanged, isEnabled, nameof(OnBGMStatusChanged));
        if (isEnabled)
        {
            PlayBGM(clipName);
            // Without a viewpoint record the call ends here and leaves wasBGMEnabled as it was.
            if (!PlayCurrentViewpointAmbience())
                return;
        }
        else
        {
            StopBGM();
            StopAmbience();
        }
        wasBGMEnabled = isBGMEnabled;
    }

    /// <summary>Makes the unflushed switches durable (the window closing, the app going to the background).</summary>
    public void FlushSwitches() => Host.Store.Flush();

    private bool PlayCurrentViewpointAmbience()
    {
        var navigator = CameraManager.Instance;
        var name = navigator?.CurrentPositionName;
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("CurrentPositionName is not set. Skipping ambience playback.");
            return false;
        }
        var info = navigator!.GetCameraPositionInfo(name);
        if (info is null)
        {
            Log.Warning("No CameraPositionInfo found for position: " + name);
            return false;
        }
        if (string.IsNullOrEmpty(info.AmbienceSound))
        {
            Log.Warning("No AmbienceSound set for position: " + name + ". Playing default ambience.");
            PlayAmbience("DefaultAmbience", 0.05f, 0.5f);
            return true;
        }
        PlayAmbience(info.AmbienceSound, 0.05f, info.AmbienceSoundVolume);
        return true;
    }

    private static void Raise(Action<bool>? handlers, bool value, string what)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<bool>)handler)(value);
            }
            catch (Exception ex)
            {
                Log.Error($"SoundManager: a subscriber of {what} failed: {ex}");
            }
        }
    }

    // ---- Music, effects, specific ambience ----

    public void PlayBGM(string clipName)
    {
        if (!isBGMEnabled)
            return;
        if (!TryGetClip(clipName, out var clip) || !HasChannel(bgmSource, nameof(bgmSource)))
            return;
        // New music must not be caught by the end of an earlier fade-out.
        if (_bgmFade is { IsRunning: true })
        {
            _bgmFade.Stop();
            bgmSource!.Volume = _bgmRestingVolume;
        }
        bgmSource!.Clip = clip;
        bgmSource.Play();
    }

    public void PlaySFX(string clipName)
    {
        if (!isSEEnabled)
            return;
        if (TryGetClip(clipName, out var clip) && HasChannel(sfxSource, nameof(sfxSource)))
            sfxSource!.PlayOneShot(clip);
    }

    public void StopBGM()
    {
        if (bgmSource.Alive() && bgmSource!.IsPlaying)
            bgmSource.Stop();
    }

    public void StopAmbience()
    {
        if (!ambienceSource.Alive() || !ambienceSource!.IsPlaying)
            return;
        ambienceSource.Stop();
        ambienceSource.Clip = null;
        currentAmbienceName = null;
        Log.Info("Ambience has been stopped.");
    }

    public void ResetSoundStates()
    {
        StopBGM();
        StopAmbience();
        currentAmbienceName = null;
    }

    /// <summary>Plays a clip on the specific-ambience channel; gated by the effects switch.</summary>
    public void PlaySpecificAmbience(string clipName)
    {
        if (!isSEEnabled)
            return;
        if (!TryGetClip(clipName, out var clip) || !HasChannel(specificAmbienceSource, nameof(specificAmbienceSource)))
            return;
        specificAmbienceSource!.Clip = clip;
        specificAmbienceSource.Play();
    }

    public void StopSpecificAmbience()
    {
        if (specificAmbienceSource.Alive() && specificAmbienceSource!.IsPlaying)
            specificAmbienceSource.Stop();
    }

    private bool TryGetClip(string clipName, out AudioClip clip)
    {
        if (clipName is not null && _audioClips.TryGetValue(clipName, out clip!))
            return true;
        if (_reportedMissing.Add(clipName ?? ""))
            Log.Error("AudioClip " + clipName + " not found!");
        clip = null!;
        return false;
    }

    private bool HasChannel(AudioSource? source, string field)
    {
        if (source.Alive())
            return true;
        Log.Error($"SoundManager {SceneObject.Path}: {field} is not set.");
        return false;
    }

    // ---- Ambience and fades ----

    /// <summary>Moves the ambience to <paramref name="ambienceName"/>: only the volume when it already plays, a cross-fade otherwise, silence for an empty name.</summary>
    public void PlayAmbience(string? ambienceName, float fadeDuration = 0.05f, float targetVolume = 1f)
    {
        if (!isBGMEnabled)
            return;
        if (!wasBGMEnabled)
        {
            wasBGMEnabled = true;
            // Music was off: the loop was stopped, so the same name starts afresh.
            if (SameName(ambienceName, currentAmbienceName))
            {
                StartCrossFade(ambienceName, fadeDuration, targetVolume);
                return;
            }
        }
        if (string.IsNullOrEmpty(ambienceName))
        {
            StartCrossFade(null, fadeDuration, 0f);
            return;
        }
        if (SameName(ambienceName, currentAmbienceName))
        {
            if (HasChannel(ambienceSource, nameof(ambienceSource)))
                StartRoutine(VolumeFade(ambienceSource!, targetVolume, fadeDuration));
            return;
        }
        StartCrossFade(ambienceName, fadeDuration, targetVolume);
    }

    /// <summary>Fades the ambience channel's volume; stops nothing and is not recorded.</summary>
    public void SetAmbienceVolume(float targetVolume, float fadeDuration = 1f)
    {
        if (HasChannel(ambienceSource, nameof(ambienceSource)))
            StartRoutine(VolumeFade(ambienceSource!, targetVolume, fadeDuration));
    }

    /// <summary>Fades the music out and stops it; the channel's volume comes back for the next music.</summary>
    public void FadeOutBGM(float fadeDuration)
    {
        _bgmFade?.Stop();
        if (HasChannel(bgmSource, nameof(bgmSource)))
            _bgmFade = StartRoutine(FadeOutAndStop(bgmSource!, _bgmRestingVolume, fadeDuration));
    }

    /// <summary>Fades the effects out and stops every one still sounding; the channel's volume comes back.</summary>
    public void FadeOutSFX(float fadeDuration)
    {
        _sfxFade?.Stop();
        if (HasChannel(sfxSource, nameof(sfxSource)))
            _sfxFade = StartRoutine(FadeOutAndStop(sfxSource!, _sfxRestingVolume, fadeDuration));
    }

    private void StartCrossFade(string? ambienceName, float fadeDuration, float targetVolume)
    {
        _crossFade?.Stop();
        _crossFade = null;
        if (HasChannel(ambienceSource, nameof(ambienceSource)))
            _crossFade = StartRoutine(CrossFade(ambienceSource!, ambienceName, fadeDuration, targetVolume));
    }

    private IEnumerator CrossFade(AudioSource channel, string? ambienceName, float duration, float targetVolume)
    {
        var startVolume = channel.Volume;
        if (channel.IsPlaying)
        {
            for (var t = 0f; t < duration; t += Host.Clock.DeltaTime)
            {
                channel.Volume = Lerp(startVolume, 0f, t, duration);
                yield return null;
            }
            channel.Stop();
        }
        if (string.IsNullOrEmpty(ambienceName))
        {
            currentAmbienceName = null;
            yield break;
        }
        // The music (and with it ambience) may have been switched off during the fade-out.
        if (!isBGMEnabled)
        {
            currentAmbienceName = null;
            yield break;
        }
        var clip = GetAmbienceClip(ambienceName);
        if (clip is not null)
        {
            channel.Clip = clip;
            channel.Play();
            currentAmbienceName = ambienceName;
        }
        for (var t = 0f; t < duration; t += Host.Clock.DeltaTime)
        {
            channel.Volume = Lerp(0f, targetVolume, t, duration);
            yield return null;
        }
        channel.Volume = targetVolume;
    }

    private IEnumerator VolumeFade(AudioSource channel, float targetVolume, float duration)
    {
        var startVolume = channel.Volume;
        for (var t = 0f; t < duration; t += Host.Clock.DeltaTime)
        {
            channel.Volume = Lerp(startVolume, targetVolume, t, duration);
            yield return null;
        }
        channel.Volume = targetVolume;
    }

    private IEnumerator FadeOutAndStop(AudioSource channel, float restingVolume, float duration)
    {
        var startVolume = channel.Volume;
        for (var t = 0f; t < duration; t += Host.Clock.DeltaTime)
        {
            channel.Volume = Lerp(startVolume, 0f, t, duration);
            yield return null;
        }
        channel.Volume = restingVolume;
        channel.Stop();
    }

    private AudioClip? GetAmbienceClip(string ambienceName) =>
        audioDatabase?.ambienceClips.FirstOrDefault(e => e is not null && string.Equals(e.name, ambienceName, StringComparison.Ordinal))?.clip;

    private static bool SameName(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);

    private static float Lerp(float from, float to, float t, float duration) =>
        from + (to - from) * Math.Clamp(t / duration, 0f, 1f);

    internal static void ResetForTests() => _instance = null;
}
