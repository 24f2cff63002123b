using Escape.Engine.Scenes;

namespace Escape.Engine.Tests.Scenes;

/// <summary>
/// The world keeps its live components between frames instead of walking the tree twice a frame: the frame
/// calls must still follow the draw order after the tree changes, and a component that goes live in a frame
/// starts in the next one.
/// </summary>
[Collection("Engine statics")]
public class LiveComponentTests
{
    private sealed class Recorder : Component
    {
        public static List<string> Calls = new();
        public Action? OnFirstUpdate;

        protected override void OnStart() => Calls.Add(Name + ":start");

        protected override void OnUpdate()
        {
            Calls.Add(Name);
            OnFirstUpdate?.Invoke();
            OnFirstUpdate = null;
        }
    }

    private static SceneObject Add(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Recorder>();
        parent.AddChild(obj);
        return obj;
    }

    private static List<string> Frame(TestHost t)
    {
        Recorder.Calls = new();
        t.Host.Step(1f / 60f);
        return Recorder.Calls;
    }

    [Fact]
    public void Frame_calls_follow_the_draw_order_through_reorders_moves_and_sorting()
    {
        using var t = new TestHost();
        var a = t.AddRoot("A");
        var b = t.AddRoot("B");
        var a1 = Add(a, "a1");
        Add(a, "a2");
        Add(b, "b1");
        Frame(t);
        Assert.Equal(["a1", "a2", "b1"], Frame(t));

        a1.SetAsLastSibling();
        Assert.Equal(["a2", "a1", "b1"], Frame(t));

        a1.SetParent(b);
        Assert.Equal(["a2", "b1", "a1"], Frame(t));

        a.SortingOrder = 5;
        Assert.Equal(["b1", "a1", "a2"], Frame(t));

        b.SetActive(false);
        Assert.Equal(["a2"], Frame(t));
    }

    [Fact]
    public void A_component_that_goes_live_during_a_frame_starts_in_the_next_one_and_a_destroyed_one_stops_at_once()
    {
        using var t = new TestHost();
        var root = t.AddRoot("R");
        var first = Add(root, "first");
        var late = Add(root, "late");
        late.SetActive(false);
        var doomed = Add(root, "doomed");
        Frame(t);
        first.GetComponent<Recorder>()!.OnFirstUpdate = () =>
        {
            late.SetActive(true);
            SceneObject.Destroy(doomed);
        };

        Assert.Equal(["first"], Frame(t));
        Assert.Equal(["late:start", "first", "late"], Frame(t));
    }
}
