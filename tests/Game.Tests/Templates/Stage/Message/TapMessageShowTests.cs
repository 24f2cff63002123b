/*
 * Checks that tapping a TapMessageShow spot passes its messageKey to the stage's MessageManager,
 * and that the tap only logs a warning when the stage has none. One rig loads its stage twice,
 * with the box and then without it.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Game.Tests;

public class TapMessageShowTests
{
    private const string Table = """{ "Locked": "鍵がかかっている" }""";

    [Fact]
    public void A_message_spot_shows_its_message_and_warns_when_the_stage_has_no_box()
    {
        using var text = new TempContent().WriteTable("Messages", Table);
        MessageBox box = null!;
        TapMessageShow spot = null!;
        // The build callback captures this variable and runs again at each Load, so changing it
        // between loads yields a stage without a box. The spot is reassigned by the same callback.
        var withBox = true;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            if (withBox)
                box = MessageBox.AddTo(s);
            spot = s.Spot<TapMessageShow>("Note");
            spot.messageKey = "Locked";
        }, contentRoot: text.Root);
        rig.Load();
        rig.T.Step();
        rig.Tap(spot.SceneObject);
        Assert.Equal("鍵がかかっている", box.Label.Value);
        Assert.True(ControlTapObject.onGoingEvent);

        // The next stage has no box: the last one went with its scene.
        box.Manager.CloseMessage();
        withBox = false;
        rig.Load();
        rig.T.Step();
        rig.Tap(spot.SceneObject);
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "MessageManager instance not found in the scene."));
    }
}
