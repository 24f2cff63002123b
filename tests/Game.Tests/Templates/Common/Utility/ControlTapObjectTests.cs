/*
 * Checks that the static flags blocking taps switch on and off without counting calls.
 */
namespace Escape.Game.Tests;

public class ControlTapObjectTests
{
    [Fact]
    public void Gate_flags_are_single_flags_not_counts()
    {
        ControlTapObject.ResetForTests();
        ControlTapObject.StartEvent();
        // A second start needs no second stop: the one StopEvent below clears the flag.
        ControlTapObject.StartEvent();
        ControlTapObject.StopEvent();
        Assert.False(ControlTapObject.onGoingEvent);
        ControlTapObject.OpenUIPanel();
        Assert.True(ControlTapObject.isOpenUI);
        ControlTapObject.CloseUIPanel();
        Assert.False(ControlTapObject.isOpenUI);
        Assert.False(ControlTapObject.isOpenDetailImage);
    }
}
