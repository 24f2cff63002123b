using System.Collections;
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;

namespace Escape.Game;

/// <summary>
/// The toy console on the television, once cassette, controller and adapter are connected: the screen switches to
/// the game and four racers drive a short race over a scrolling road, then the result shows.
/// </summary>
public class GameConsoleActivationController : ActivationController
{
    /// <summary>The road's place at the end of its scroll, and the scroll's length.</summary>
    public static readonly Vector2 RoadEnd = new(-911, 0);
    public const float RoadSeconds = 6f;

    /// <summary>Each racer's lane: the local y of all its targets.</summary>
    public static readonly (string Racer, float LaneY)[] Lanes = [("Red", -48f), ("Green", -220f), ("Yellow", -161.5f), ("Blue", -104.4f)];

    /// <summary>The four legs: when each starts (from the activation), how long it takes, and each racer's x at its end.</summary>
    public static readonly (double Start, float Seconds, float[] X)[] Legs =
    [
        (1.8, 1.5f, [90f, 105f, -150f, 0f]),
        (3.3, 1.5f, [50f, -125f, 110f, 180f]),
        (4.8, 1.0f, [350f, 300f, -220f, 320f]),
        (5.8, 0.5f, [900f, 900f, 900f, 900f]),
    ];

    public SceneObject? Road;

    public SceneObject? Red;

    public SceneObject? Green;

    public SceneObject? Yellow;

    public SceneObject? Blue;

    public SceneObject? Cooking;

    public SceneObject? Anime;

    public SceneObject? Game;

    public SceneObject? Result;

    public GameConsoleActivationController()
    {
        requiredItemIds = ["GameCassette", "Controller", "ACadapter"];
        activationSaveKey = "startNESGame";
    }

    protected override float FirstWait => 0.5f;

    [CutSceneStart]
    public void TryActivateGame() => TryActivate(nameof(TryActivateGame));

    protected override void Restore()
    {
        Log.Info("unti");
        Log.Info("activationSaveKey" + Word(SavedAsActivated));
        foreach (var key in new[] { "useGameCassette", "useController", "useACadapter" })
            Log.Info(key + Word(Host.Store.GetBool(key)));
        if (!SavedAsActivated)
            return;
        Log.Info("起動済み");
        ApplyLists();
    }

    private static string Word(bool flag) => flag ? "True" : "False";

    protected override IEnumerator Steps()
    {
        CutTo("2_22_1");
        yield return Wait.Seconds(0.5);
        SetActive(Cooking, false, nameof(Cooking));
        SetActive(Anime, false, nameof(Anime));
        SetActive(Game, true, nameof(Game));
        PlaySound("NES");
        yield return Wait.Seconds(0.8);
        if (Present(Road, nameof(Road)))
            Road!.Transform.TweenLocalPosition(RoadEnd, RoadSeconds).SetEase(Ease.Linear);
        for (var leg = 0; leg < Legs.Length; leg++)
        {
            RaceLeg(leg);
            var next = leg + 1 < Legs.Length ? Legs[leg + 1].Start : 7.3;
            yield return Wait.Seconds(next - Legs[leg].Start);
        }
        PlaySound("NES");
        SetActive(Game, false, nameof(Game));
        SetActive(Result, true, nameof(Result));
    }

    // The four racers get their targets in the same frame, in lane order; the library's default ease drives them.
    private void RaceLeg(int leg)
    {
        var racers = new[] { Red, Green, Yellow, Blue };
        for (var i = 0; i < racers.Length; i++)
            if (Present(racers[i], Lanes[i].Racer))
                racers[i]!.Transform.TweenLocalPosition(new Vector2(Legs[leg].X[i], Lanes[i].LaneY), Legs[leg].Seconds);
    }
}
