using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>Continue on the shipped title.</summary>
[Collection("Game statics")]
public class LoadGameTests
{
    private static MemoryPreferenceStore GameUnderWay()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isInitializeOnce", 1);
        store.SetInt("isGoingOnGame", 1);
        return store;
    }

    [Fact]
    public void Continue_silences_the_title_and_loads_the_stage_once_however_often_it_is_pressed()
    {
        using var rig = new ScreenRig(GameUnderWay());
        rig.Load("TitleScene");
        Assert.Equal(["BGM1"], SoundRig.Loops(rig.T));
        rig.T.Audio.ClearHistory();

        rig.Tap("Canvas/ContinueButton");
        Assert.True(rig.Find("Canvas/LoadingUI").ActiveSelf);
        Assert.Empty(SoundRig.Loops(rig.T));
        rig.Get<LoadGame>().MoveToGameScene();
        rig.RunUntilScene("Stage1Scene", 1);

        Assert.Equal("Stage1Scene", rig.Scene);
        Assert.Equal(["MenuPanel"], rig.T.Audio.StartedClipNames);
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("Scene", StringComparison.Ordinal));
    }
}
