using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The child's-room door: the key turns, the view cuts to the door and it swings open.</summary>
public class ChildRoomKeySequenceController : DoorKeySequence
{
    public SceneObject? Panel_1_19_1;

    public SceneObject? Panel_1_19_2;

    protected override string DoorViewpoint => "1_19_1";

    protected override string DoorSound => "Door5";

    protected override SceneObject? ClosedDoor => Panel_1_19_1;

    protected override SceneObject? OpenDoor => Panel_1_19_2;

    protected override string ClosedDoorField => nameof(Panel_1_19_1);

    protected override string OpenDoorField => nameof(Panel_1_19_2);

    [CutSceneStart]
    public void UseChildRoomKeySequence() => PlayCutScene(nameof(UseChildRoomKeySequence));
}
