/*
 * Writes an animator controller as JSON into a content folder, loads it through DataAssets and
 * plays it on a small object tree. The loaded values are checked first, then the poses, so the
 * test covers both the reading of the data and its use by the Animator.
 */
using Escape.Engine.Animation;
using Escape.Engine.Data;
using Escape.Engine.Scenes;
using Escape.Engine.Tests.Data;

namespace Escape.Engine.Tests.Animation;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters to tests that share
/// engine statics.
/// </summary>
[Collection("Engine statics")]
public sealed class AnimatorControllerAssetTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_controller_written_as_a_data_asset_loads_and_plays()
    {
        _content.Write("data/animators/crank.json", """
            { "type": "AnimatorController", "DefaultState": "Idle",
              "States": [
                { "Name": "Idle" },
                { "Name": "Rotate", "SpeedParameter": "SpeedMultiplier",
                  "Clip": { "Name": "CrankTurn", "Length": 0.4,
                    "Tracks": [
                      { "Path": "Handle", "Property": "Rotation", "Keys": [ { "Time": 0, "Value": 0 }, { "Time": 0.4, "Value": 360 } ] },
                      { "Property": "Scale", "Keys": [ { "Time": 0, "Vector": [1, 1] }, { "Time": 0.4, "Vector": [2, 1] } ] },
                      { "Property": "Sprite", "Keys": [ { "Time": 0, "Sprite": "rooms/crank" } ] }
                    ] } }
              ],
              "Transitions": [ { "From": "*", "To": "Rotate", "Trigger": "Rotate" }, { "From": "Rotate", "To": "Idle", "HasExitTime": true } ] }
            """);
        var assets = new DataAssets(_content.Root);
        Assert.True(assets.TryLoad("animators/crank", out var loaded, out var errors), string.Join("\n", errors));
        var controller = Assert.IsType<AnimatorController>(loaded);
        Assert.Equal(0.4f, controller.FindState("Rotate")!.Clip!.Length);
        // This track names no Path, so it drives the animator's own object; the scale check on the
        // crank below relies on that.
        Assert.Equal(AnimatedProperty.Scale, controller.FindState("Rotate")!.Clip!.Tracks[1].Property);

        using var t = new TestHost();
        var crank = t.AddRoot("Crank");
        var handle = new SceneObject("Handle");
        crank.AddChild(handle);
        var animator = new Animator { Controller = controller };
        crank.AddComponent(animator);
        t.Host.Step(0f);
        animator.SetFloat("SpeedMultiplier", -1f);
        // Starting at the end with speed -1, a step of 0.1 leaves 0.3 of 0.4 seconds, or 0.75 of
        // the clip: 0.75 * 360 = 270 degrees, and a scale of 1 + 0.75 = 1.75.
        animator.Play("Rotate", 1f);
        t.Host.Step(0.1f);
        Assert.Equal(270f, handle.Transform.Rotation, 3);
        Assert.Equal(1.75f, crank.Transform.LocalScale.X, 4);
    }
}
