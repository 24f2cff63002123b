using System.Collections;
using System.Numerics;
using Escape.Desktop.Rendering;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Desktop.Tests;

/// <summary>
/// The draw skip: after a whole frame of a still world nothing is drawn, and each thing that changes the
/// screen (a tween, a routine, input, a placard or resize asking for a frame, a picture arriving) brings a
/// frame back. Driven by a real headless host, frame by frame, as the window drives it.
/// </summary>
[Collection("Desktop statics")]
public class RedrawTrackerTests
{
    public sealed class Window
    {
        public readonly GameHost Host = new(new HostOptions { Scenes = new CodeSceneSource().Add("Next", () => [new SceneObject("Fresh")]) });
        public readonly RedrawTracker Redraw = new();
        public readonly SceneObject Thing;
        public readonly Image Picture;

        public Window()
        {
            var root = new SceneObject("Root");
            Host.World.Active.AddRoot(root);
            Thing = new SceneObject("Thing");
            Thing.Transform.Size = new Vector2(200, 200);
            Picture = Thing.AddComponent<Image>();
            Thing.AddComponent<Button>();
            root.AddChild(Thing);
        }

        /// <summary>One frame as the window runs it: the step, then a draw only when one is needed.</summary>
        public bool Frame()
        {
            Host.Step(1f / 60f);
            if (!Redraw.NeedsDraw(Host.World.Version))
                return false;
            Redraw.Drawn(Host.World.Version, whole: true, animating: false);
            return true;
        }

        public void Settle()
        {
            for (var i = 0; i < 5; i++)
                Frame();
            Assert.False(Frame(), "a still world is not drawn");
        }
    }

    private static IEnumerator Fade(Image picture)
    {
        yield return null;
        picture.Alpha = 0.5f;
    }

    public static TheoryData<string, Action<Window>> Triggers => new()
    {
        { "a tween", w => w.Thing.Transform.TweenScale(2f, 0.5f) },
        { "a routine", w => w.Picture.StartRoutine(Fade(w.Picture)) },
        { "a press on a button", w => w.Host.Input.PointerPressed(w.Thing.Transform.Position) },
        { "a resize or the window shown again asking for a frame", w => w.Redraw.Invalidate() },
        { "an advert placard put up", w => PutUpBanner(w.Host) },
        { "a scene load", w => w.Host.LoadSceneNow("Next") },
    };

    // The placards are objects of the world, in a run-long overlay: putting one up is a change like any other.
    private static void PutUpBanner(GameHost host)
    {
        var placards = new Escape.Game.AdPlacards();
        placards.Attach(host);
        placards.ShowBanner(new StillBanner());
    }

    private sealed class StillBanner : Escape.Engine.Services.IBannerAd
    {
        public Escape.Engine.Services.AdKind Kind => Escape.Engine.Services.AdKind.Banner;
        public string UnitId => "test-banner";
        public bool IsLoaded => true;
        public bool IsDestroyed => false;
        public string? ResponseInfo => null;
        public Escape.Engine.Services.BannerPosition Position => default;
        public bool IsVisible => true;
        public void Load() { }
        public bool CanShow() => true;
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
        public event Action? Loaded { add { } remove { } }
        public event Action<Escape.Engine.Services.AdError>? FailedToLoad { add { } remove { } }
        public event Action? Clicked { add { } remove { } }
        public event Action? ImpressionRecorded { add { } remove { } }
        public event Action<Escape.Engine.Services.AdValue>? Paid { add { } remove { } }
    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_still_world_is_not_drawn_and_each_change_draws_again(string what, Action<Window> trigger)
    {
        var w = new Window();
        w.Settle();

        trigger(w);

        var drawn = w.Frame() || w.Frame();
        Assert.True(drawn, what);
    }

    [Fact]
    public void A_tween_draws_every_frame_it_moves_and_stops_drawing_when_it_ends()
    {
        var w = new Window();
        w.Settle();
        w.Thing.Transform.TweenAnchoredX(300, 0.5f);

        var drawn = Enumerable.Range(0, 60).Select(_ => w.Frame()).ToList();

        Assert.True(drawn.Take(30).Skip(1).All(d => d), "every moving frame is drawn");
        Assert.True(drawn.Skip(35).All(d => !d), "nothing is drawn once the tween is over");
    }

    [Theory]
    [InlineData(false, false, "a frame still missing a picture")]
    [InlineData(true, true, "a blinking caret")]
    public void A_frame_not_whole_or_animating_by_itself_asks_for_the_next(bool whole, bool animating, string what)
    {
        var w = new Window();
        w.Settle();
        w.Redraw.Invalidate();
        w.Host.Step(1f / 60f);
        w.Redraw.Drawn(w.Host.World.Version, whole, animating);

        Assert.True(w.Frame(), what);
    }
}
