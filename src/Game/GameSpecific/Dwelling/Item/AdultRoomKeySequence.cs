using System.Collections;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The bedroom door: the key turns and the view cuts into the bedroom as the door opens.</summary>
public class AdultRoomKeySequence : KeyTurnSequence
{
    [CutSceneStart]
    public void UseAdultRoomKeySequence() => PlayCutScene(nameof(UseAdultRoomKeySequence));

    protected override IEnumerator Opening()
    {
        CutTo("6_1_1");
        PlaySound("Door6");
        yield return Wait.Seconds(0.5);
        yield return Wait.Seconds(1.0);
    }
}
