using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// A key used on a lock: the key goes in, turns with a click, and then the member's own door (or box) opens. Every
/// member ends 4.5 s after the use, its last wait a full second.
/// </summary>
public abstract class KeyTurnSequence : ItemUseCutScene
{
    public SceneObject? Image_Key1;

    public SceneObject? Image_Key2;

    protected override IEnumerator Steps()
    {
        yield return TurnKey(Image_Key1, nameof(Image_Key1), Image_Key2, nameof(Image_Key2));
        yield return Opening();
    }

    /// <summary>From the key's turn (3.0 s) to the epilogue: 1.5 s of the member's own steps.</summary>
    protected abstract IEnumerator Opening();
}

/// <summary>
/// A door that the turned key opens: the view cuts to the door, the door sound plays and the open door fades in
/// over the closed one, which the epilogue switches off.
/// </summary>
public abstract class DoorKeySequence : KeyTurnSequence
{
    protected abstract string DoorViewpoint { get; }

    protected abstract string DoorSound { get; }

    protected abstract SceneObject? ClosedDoor { get; }

    protected abstract SceneObject? OpenDoor { get; }

    protected abstract string ClosedDoorField { get; }

    protected abstract string OpenDoorField { get; }

    protected override IEnumerator Opening()
    {
        CutTo(DoorViewpoint);
        yield return Wait.Seconds(0.5);
        PlaySound(DoorSound);
        FadeIn(OpenDoor, 0.5f, OpenDoorField);
        yield return Wait.Seconds(1.0);
    }

    protected override void BeforeLists() => SetActive(ClosedDoor, false, ClosedDoorField);

    protected override void AfterGateOpens() => Escape.Engine.Diagnostics.Log.Info("✅ ChildRoomKey 演出完了");
}
