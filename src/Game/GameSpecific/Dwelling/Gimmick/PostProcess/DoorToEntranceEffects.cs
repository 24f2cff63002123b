using System.Collections;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The glass door to the entrance swings open: its sound, then the view is at the front door.</summary>
public class DoorToEntranceEffects : ListedCutScene
{
    public const string Entrance = "3_1_1";

    public string openSound = "";

    protected override float FirstWait => 0.8f;

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    public void ApplySolvedState() => ApplyLists();

    protected override IEnumerator Steps()
    {
        PlaySound(openSound);
        CutTo(Entrance);
        yield return Wait.Seconds(0.5);
    }
}
