/*
 * Checks that the tracking consent step finishes on this platform without waiting, with tracking
 * off and an empty identifier.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Game.Tests;

public class ATTManagerTests
{
    [Fact]
    public void The_consent_step_ends_in_its_first_step_tracking_nothing_and_leaving_the_identifier_empty()
    {
        using var t = new GameTestHost();
        Assert.False(ATTManager.IsResolved);
        var step = ATTManager.RequestATTAndIDFA();

        // False on the first MoveNext means the routine never yields, so a waiting caller loses no
        // frame.
        Assert.False(step.MoveNext());
        Assert.True(ATTManager.IsResolved);
        Assert.False(ATTManager.IsTrackingEnabled);
        Assert.Equal("", ATTManager.IDFA);
        Assert.Equal([(LogLevel.Info, "[ATTManager] ATT非対応プラットフォーム。即完了")], t.Logs.Lines);
    }
}
