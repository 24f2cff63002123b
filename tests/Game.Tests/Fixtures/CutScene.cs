using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game.Tests;

/// <summary>A cut-scene of the room content: holds the gate, moves the view, waits, and gives the gate back.</summary>
public sealed class CutScene : Component
{
    public bool Reached;

    public void Play(string target) => StartRoutine(Run(target));

    private IEnumerator Run(string target)
    {
        ControlTapObject.StartEvent();
        CameraManager.Instance!.ChangeCameraPositionInCutScene(target);
        yield return Wait.Seconds(0.5);
        ControlTapObject.StopEvent();
        Reached = true;
    }
}
