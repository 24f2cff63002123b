using Escape.Engine.Timing;

namespace Escape.Engine.Audio;

/// <summary>
/// Plays nothing but keeps honest state on the unscaled clock: a voice ends once its clip's length has passed,
/// a loop never ends. Tests read <see cref="Voices"/> and <see cref="History"/> to see what sounds and when.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>How many started voices <see cref="History"/> keeps, newest last.</summary>
    public const int HistoryLimit = 4096;

    private readonly List<SilentVoice> _active = new();
    private readonly List<SilentVoice> _history = new();
    private Clock _clock;

    public SilentAudioDevice(Clock? clock = null) => _clock = clock ?? new Clock();

    /// <summary>Voices still sounding or paused, oldest first.</summary>
    public IReadOnlyList<SilentVoice> Voices
    {
        get
        {
            Prune();
            return _active.ToArray();
        }
    }

    /// <summary>Every voice started, oldest first, whatever became of it.</summary>
    public IReadOnlyList<SilentVoice> History => _history;

    /// <summary>Names of the clips started, in order.</summary>
    public IEnumerable<string> StartedClipNames => _history.Select(v => v.ClipName);

    public void Attach(Clock clock) => _clock = clock;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => Start(clip, volume, loop, 0);

    /// <summary>Starts a voice part-way into its clip (used when sound moves here from a failed device).</summary>
    internal SilentVoice Start(AudioClip clip, float volume, bool loop, double position)
    {
        var voice = new SilentVoice(clip, volume, loop, () => _clock, position);
        _active.Add(voice);
        _history.Add(voice);
        if (_history.Count > HistoryLimit)
            _history.RemoveRange(0, _history.Count - HistoryLimit);
        return voice;
    }

    public void Update() => Prune();

    public void ClearHistory() => _history.Clear();

    private void Prune() => _active.RemoveAll(v => v.IsFinished);
}
