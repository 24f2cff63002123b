using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The veranda's glass door: the key turns, the view cuts to the door and it slides open.</summary>
public class VerandaKeySequenceController : DoorKeySequence
{
    public SceneObject? Panel_2_18_1;

    public SceneObject? Panel_2_18_2;

    protected override string DoorViewpoint => "2_18_1";

    protected override string DoorSound => "Door6";

    protected override SceneObject? ClosedDoor => Panel_2_18_1;

    protected override SceneObject? OpenDoor => Panel_2_18_2;

    protected override string ClosedDoorField => nameof(Panel_2_18_1);

    protected override string OpenDoorField => nameof(Panel_2_18_2);

    [CutSceneStart]
    public void UseVerandaKeySequence() => PlayCutScene(nameof(UseVerandaKeySequence));
}
