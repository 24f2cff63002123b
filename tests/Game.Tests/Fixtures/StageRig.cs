using Escape.Engine.Audio;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>
/// A fixture stage built by code: a navigator over three viewpoints ("1_1_1" ⇄ "1_1_2" → under "1_1_3"), a room
/// root for tap handlers at fixed canvas places, and whatever the test adds. The scene "Stage" is rebuilt by the
/// test's builder on every load, so a reload restores from the saved flags like a real stage start.
/// </summary>
internal sealed class StageRig : IDisposable
{
    public const string StageScene = "Stage";

    private readonly Action<StageBuild> _build;

    public StageRig(Action<StageBuild> build, MemoryPreferenceStore? store = null, string? contentRoot = null)
    {
        _build = build;
        var scenes = new CodeSceneSource().Add(StageScene, () =>
        {
            var stage = new StageBuild();
            _build(stage);
            Current = stage;
            return stage.Roots;
        });
        T = new GameTestHost(scenes, store, contentRoot);
    }

    public GameTestHost T { get; }

    public GameHost Host => T.Host;

    /// <summary>The objects of the stage loaded last.</summary>
    public StageBuild Current { get; private set; } = null!;

    /// <summary>Loads the stage and runs its first frame.</summary>
    public StageBuild Load()
    {
        Host.LoadSceneNow(StageScene);
        T.Step();
        return Current;
    }

    /// <summary>Loads the stage and lets its three-second start-up finish.</summary>
    public StageBuild LoadAndSettle()
    {
        Load();
        T.Advance(3.1);
        return Current;
    }

    public void Tap(SceneObject obj) => Host.TapOn(obj);

    public void Dispose() => T.Dispose();
}
