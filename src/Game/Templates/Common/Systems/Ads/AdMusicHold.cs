using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;

namespace Escape.Game;

/// <summary>
/// The music switch around a full-screen advert: off while it is on screen, the player's own value afterwards.
/// Between the two, "BGMEnabled" reads 0; should the store be flushed then (the window closing, the app going to
/// the background), the player's value is written back first, so an advert's mute never becomes the saved switch.
/// </summary>
internal sealed class AdMusicHold
{
    private GameHost? _host;
    private bool _saved;

    /// <summary>Reads the switch, then switches the music off; returns the switch as it was.</summary>
    public bool SwitchOff(GameHost host)
    {
        var sound = Sound();
        var was = sound?.IsBGMEnabled ?? host.Store.GetInt("BGMEnabled", 1) == 1;
        Release();
        _host = host;
        _saved = was;
        host.StoreFlushing += WriteBack;
        sound?.SetBGMEnabled(false, "BGM1");
        return was;
    }

    /// <summary>Switches the music off once more, keeping the saved value (the rewarded advert's opening).</summary>
    public static void SwitchOffAgain() => Sound()?.SetBGMEnabled(false, "BGM1");

    /// <summary>Puts the switch back to <paramref name="wasEnabled"/> and ends the hold.</summary>
    public void Restore(bool wasEnabled)
    {
        Release();
        Sound()?.SetBGMEnabled(wasEnabled, "BGM1");
    }

    private void WriteBack() => _host?.Store.SetInt("BGMEnabled", _saved ? 1 : 0);

    private void Release()
    {
        if (_host is null)
            return;
        _host.StoreFlushing -= WriteBack;
        _host = null;
    }

    private static SoundManager? Sound()
    {
        var sound = SoundManager.Instance;
        if (sound is null)
            Log.Warning("No SoundManager: the music switch is left as it is around the advert.");
        return sound;
    }
}
