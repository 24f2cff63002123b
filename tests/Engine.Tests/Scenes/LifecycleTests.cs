/*
 * Drives scenes through a TestHost frame by frame and checks the order of component callbacks, how
 * long objects live, and what loads and clones do. Small private components report what happens to
 * them: Probe and LoadWatcher write to static lists, and Linker only holds references. Those lists
 * outlive a test, so a test that reads one replaces it first, and the shared collection keeps the
 * classes that belong to it from running at the same time.
 */
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;

namespace Escape.Engine.Tests.Scenes;

[Collection("Engine statics")]
public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static so that components built inside scene factories, to which the test holds no
        /// reference, report into one list that keeps the order across objects.
        /// </summary>
        public static List<string> Calls = new();
        public string Tag = "";

        protected override void OnCreate() => Calls.Add($"{Tag}:create");
        protected override void OnEnable() => Calls.Add($"{Tag}:enable");
        protected override void OnStart() => Calls.Add($"{Tag}:start");
        protected override void OnUpdate() => Calls.Add($"{Tag}:update");
        protected override void OnDisable() => Calls.Add($"{Tag}:disable");
        protected override void OnDestroy() => Calls.Add($"{Tag}:destroy");
    }

    /// <summary>
    /// Puts one probe on the root and one on its child: tag "a" gives a1 and a2, which makes parent
    /// and child order visible. Tags can be set after AddComponent because OnCreate waits until the
    /// tree joins a world.
    /// </summary>
    private static SceneObject Build(string tag)
    {
        var root = new SceneObject(tag);
        root.AddComponent<Probe>().Tag = tag + "1";
        var child = new SceneObject("child");
        child.AddComponent<Probe>().Tag = tag + "2";
        root.AddChild(child);
        return root;
    }

    [Fact]
    public void Scene_load_destroys_old_scene_then_creates_all_before_any_first_frame_call()
    {
        Probe.Calls = new();
        using var t = new TestHost(new CodeSceneSource().Add("A", () => Build("a")).Add("B", () => Build("b")));
        t.Host.LoadSceneNow("A");
        // One frame takes scene A past its start calls, so the next frame shows only updates
        // before the switch.
        t.Host.Step(0.016f);
        Probe.Calls.Clear();

        // LoadScene only asks for the switch. Scene A still gets its update in the next frame and
        // is torn down after it.
        t.Host.Scenes.LoadScene("B");
        t.Host.Step(0.016f);
        // Teardown runs child before parent, while creation runs parent before child with enable
        // straight after create. No b start or update appears, because the new scene's first frame
        // calls wait for the next step.
        Assert.Equal(new[]
        {
            "a1:update", "a2:update",
            "a2:disable", "a2:destroy", "a1:disable", "a1:destroy",
            "b1:create", "b1:enable", "b2:create", "b2:enable",
        }, Probe.Calls);

        Probe.Calls.Clear();
        t.Host.Step(0.016f);
        // Every start comes before the first update, so an update can rely on the other component
        // having started.
        Assert.Equal(new[] { "b1:start", "b2:start", "b1:update", "b2:update" }, Probe.Calls);
    }

    private sealed class LoadWatcher : Component
    {
        public static List<bool> SeenWhileTornDown = new();

        /// <summary>
        /// Reads the flag during teardown, the one moment the test cares about; after the load it
        /// would already be false.
        /// </summary>
        protected override void OnDisable() => SeenWhileTornDown.Add(Host.Scenes.IsLoading);
    }

    [Fact]
    public void A_component_torn_down_by_a_scene_load_sees_the_load_under_way_and_the_next_scene_does_not()
    {
        LoadWatcher.SeenWhileTornDown = new();
        static SceneObject Watched()
        {
            var root = new SceneObject("w");
            root.AddComponent<LoadWatcher>();
            return root;
        }
        using var t = new TestHost(new CodeSceneSource().Add("A", Watched).Add("B", Watched));
        t.Host.LoadSceneNow("A");
        t.Host.Scenes.LoadScene("B");
        t.Host.Step(0.016f);
        // Scene A is torn down by the load in Step and scene B by this immediate one, which gives
        // the two entries and covers both ways to load.
        t.Host.LoadSceneNow("A");

        Assert.Equal([true, true], LoadWatcher.SeenWhileTornDown);
        Assert.False(t.Host.Scenes.IsLoading);
    }

    [Fact]
    public void Disabled_component_starts_only_once_enabled_and_inactive_object_is_created_on_activation()
    {
        Probe.Calls = new();
        using var t = new TestHost();
        var obj = new SceneObject("o");
        // Switched off before it joins the world, so adding it triggers no callbacks, not even
        // create.
        obj.SetActive(false);
        var p = obj.AddComponent<Probe>();
        p.Tag = "p";
        t.Host.World.Active.AddRoot(obj);
        t.Host.StepFrames(2);
        Assert.Empty(Probe.Calls);

        // With the component disabled, activating the object yields create alone; enable, start
        // and update wait until Enabled is set.
        p.Enabled = false;
        obj.SetActive(true);
        t.Host.StepFrames(2);
        Assert.Equal(new[] { "p:create" }, Probe.Calls);

        p.Enabled = true;
        t.Host.Step(0.016f);
        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:update" }, Probe.Calls);
    }

    [Fact]
    public void Destroyed_objects_and_components_read_as_gone_and_leave_their_parent_at_once()
    {
        Probe.Calls = new();
        using var t = new TestHost();
        var root = t.AddRoot("root");
        var child = new SceneObject("child");
        var probe = child.AddComponent<Probe>();
        root.AddChild(child);
        // No frame is stepped after this, so the checks below prove that destruction shows at once
        // and not at the end of a frame.
        SceneObject.Destroy(child);
        Assert.False(child.Alive());
        Assert.False(probe.Alive());
        Assert.Empty(root.Children);
        // Alive can be called on a null reference and answers false, so callers need no null check
        // of their own.
        Probe? none = null;
        Assert.False(none.Alive());
    }

    [Fact]
    public void Run_long_objects_survive_loads_and_a_later_copy_is_destroyed()
    {
        Probe.Calls = new();
        using var t = new TestHost(new CodeSceneSource()
            .Add("A", () => new SceneObject("keeper"))
            .Add("B", () => new SceneObject("other")));
        t.Host.LoadSceneNow("A");
        var keeper = t.Host.World.Find("keeper")!;
        SceneObject.DontDestroyOnLoad(keeper);
        t.Host.LoadSceneNow("B");
        Assert.True(keeper.Alive());
        Assert.Same(keeper, t.Host.World.Find("keeper"));

        Probe? instance = null;
        // The first claim fills instance. The second finds it taken, returns false and, with
        // destroyWholeObject set, destroys the whole copy object and not just its component.
        var first = keeper.AddComponent<Probe>();
        Assert.True(SingleInstance.Claim(first, ref instance, destroyWholeObject: true, keepAcrossLoads: true));
        var copyObj = t.AddRoot("copy");
        var copy = copyObj.AddComponent<Probe>();
        Assert.False(SingleInstance.Claim(copy, ref instance, destroyWholeObject: true, keepAcrossLoads: true));
        Assert.False(copyObj.Alive());
        Assert.Same(first, instance);
    }

    [Fact]
    public void A_second_load_while_one_runs_is_refused_with_a_log_line()
    {
        using var t = new TestHost(new CodeSceneSource().Add("A", () => new SceneObject("a")).Add("B", () => new SceneObject("b")));
        var op = t.Host.Scenes.LoadSceneAsync("A");
        Assert.NotNull(op);
        // A refused load returns null instead of an operation, so callers must check the result.
        Assert.Null(t.Host.Scenes.LoadScene("B"));
        Assert.True(t.Logs.Any(Diagnostics.LogLevel.Warning, m => m.Contains("refused")));
        var progress = new List<float>();
        while (!op!.IsDone)
        {
            t.Host.Step(0.016f);
            progress.Add(op.Progress);
        }
        Assert.Equal("A", t.Host.Scenes.ActiveSceneName);
        Assert.True(progress.Count > 2);
        // Comparing the list with its sorted copy proves that progress never falls, though it may
        // stay level between frames.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
    }

    [Fact]
    public void Template_clone_points_internal_references_at_the_copy()
    {
        using var t = new TestHost();
        var parent = t.AddRoot("bar");
        var template = new SceneObject("slot");
        var image = new SceneObject("ItemImage");
        template.AddChild(image);
        var link = template.AddComponent<Linker>();
        // One reference points inside the template and one outside it. Cloning must redirect the
        // first to the copied image and leave the second on the same parent.
        link.Target = image;
        link.Outside = parent;
        parent.AddChild(template);

        var clone = SceneObject.Instantiate(template, parent);
        Assert.Same(parent.Children[^1], clone);
        var clonedLink = clone.GetComponent<Linker>()!;
        Assert.Same(clone.Find("ItemImage"), clonedLink.Target);
        Assert.NotSame(image, clonedLink.Target);
        Assert.Same(parent, clonedLink.Outside);
    }

    private sealed class Linker : Component
    {
        public SceneObject? Target;
        public SceneObject? Outside;
    }
}
