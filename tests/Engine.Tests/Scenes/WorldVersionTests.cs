/*
 * Applies one change at a time to a small settled scene and compares the world's version before
 * and after. Changes and NonChanges hold named actions, and each theory builds a new Rig for every
 * entry, so no entry sees the effect of another. An action whose effect needs time steps the
 * frames itself. A change to what is drawn belongs in the first table, and an operation that must
 * cost no redraw in the second.
 */
using System.Collections;
using System.Numerics;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Scenes;

/// <summary>
/// The world's version is what the window draws by: every change that shows must move it (or a frame goes
/// stale), and a still frame must leave it alone (or a still room is drawn for nothing).
/// </summary>
[Collection("Engine statics")]
public class WorldVersionTests
{
    /// <summary>
    /// Public because the public tables name it in their types, which C# does not allow for a less
    /// accessible type.
    /// </summary>
    public sealed class Rig : IDisposable
    {
        public readonly TestHost T = new();
        public readonly SceneObject Root;
        public readonly SceneObject Child;
        public readonly Image Picture;
        public readonly Text Label;
        public readonly Button Button;

        public Rig()
        {
            Root = T.AddRoot("Root");
            Child = new SceneObject("Child");
            Root.AddChild(Child);
            Picture = Child.AddComponent<Image>();
            Label = Root.AddComponent<Text>();
            Button = Child.AddComponent<Button>();
            // Lets the new components go through their first frames, so that their creation and
            // start do not count as a change in the test.
            T.Host.StepFrames(2);
        }

        /// <summary>
        /// Read from the world on each access, so a test must store the earlier value before it
        /// acts.
        /// </summary>
        public long Version => T.Host.World.Version;

        public void Dispose() => T.Dispose();
    }

    /// <summary>
    /// Each entry must set a value that differs from the Rig's current one, or the version rightly
    /// stays put. The tween and routine entries step frames because starting them is not the change
    /// under test.
    /// </summary>
    public static TheoryData<string, Action<Rig>> Changes => new()
    {
        { "anchored position", r => r.Child.Transform.AnchoredPosition += new Vector2(1, 0) },
        { "size", r => r.Child.Transform.Size = new Vector2(7, 7) },
        { "scale", r => r.Child.Transform.LocalScale = new Vector2(2, 2) },
        { "rotation", r => r.Child.Transform.Rotation = 15 },
        { "deactivation", r => r.Child.SetActive(false) },
        { "disabled picture", r => r.Picture.Enabled = false },
        { "sprite", r => r.Picture.Sprite = "other" },
        { "colour", r => r.Picture.Color = new Color(1, 0, 0) },
        { "alpha", r => r.Picture.Alpha = 0.5f },
        { "text", r => r.Label.Value = "changed" },
        { "font size", r => r.Label.FontSize = 12 },
        { "not interactable", r => r.Button.Interactable = false },
        { "sorting order", r => r.Root.SortingOrder = 3 },
        { "sibling order", r => r.Child.SetAsFirstSibling() },
        { "new child", r => r.Root.AddChild(new SceneObject("New")) },
        { "destroyed object", r => SceneObject.Destroy(r.Child) },
        { "destroyed component", r => SceneObject.Destroy(r.Picture) },
        { "new component", r => r.Root.AddComponent<Image>() },
        { "tween step", r => { r.Child.Transform.TweenAnchoredX(50, 1f); r.T.Host.StepFrames(2); } },
        { "routine step", r => { r.Label.StartRoutine(Blink(r.Label)); r.T.Host.StepFrames(3); } },
        { "scene load", r => { r.T.Scenes.Add("Next", () => [new SceneObject("Fresh")]); r.T.Host.LoadSceneNow("Next"); } },
    };

    /// <summary>
    /// Yields once before it sets alpha, so the change comes from a resumed routine during a frame
    /// and not from the StartRoutine call.
    /// </summary>
    private static IEnumerator Blink(Text label)
    {
        yield return null;
        label.Alpha = 0.25f;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_that_shows_moves_the_version(string what, Action<Rig> change)
    {
        using var rig = new Rig();
        var before = rig.Version;

        change(rig);

        // Asks only for a higher number, since one action may move the version several times. The
        // entry's name is the failure message.
        Assert.True(rig.Version > before, what);
    }

    /// <summary>
    /// Assigning a value its property already holds must be recognised as no change, and so must
    /// frames in which nothing moves.
    /// </summary>
    public static TheoryData<string, Action<Rig>> NonChanges => new()
    {
        { "still frames", r => r.T.Host.StepFrames(30) },
        { "same position", r => r.Child.Transform.AnchoredPosition = r.Child.Transform.AnchoredPosition },
        { "same colour", r => r.Picture.Color = r.Picture.Color },
        { "same text", r => r.Label.Value = r.Label.Value },
        { "same activation", r => r.Child.SetActive(true) },
        { "a routine that only waits", r => { r.Label.StartRoutine(WaitLong()); r.T.Host.StepFrames(10); } },
    };

    /// <summary>
    /// The wait must outlast the ten frames stepped, so the routine is kept running without ever
    /// reaching its end.
    /// </summary>
    private static IEnumerator WaitLong()
    {
        yield return Wait.Seconds(60);
    }

    [Theory]
    [MemberData(nameof(NonChanges))]
    public void What_changes_nothing_on_screen_leaves_the_version(string what, Action<Rig> change)
    {
        using var rig = new Rig();
        var before = rig.Version;

        change(rig);

        // Assert.True is used for equality because it can carry the entry's name as its message.
        Assert.True(rig.Version == before, what);
    }

    [Fact]
    public void A_detached_object_changes_no_world_until_it_is_attached()
    {
        using var rig = new Rig();
        var loose = new SceneObject("Loose");
        var before = rig.Version;

        // These setters would move the version on an attached object; here there is no world to
        // tell.
        loose.Transform.Size = new Vector2(3, 3);
        loose.AddComponent<Image>().Sprite = "x";
        Assert.Equal(before, rig.Version);

        // Attaching brings the earlier changes into view all at once, so it must move the version.
        rig.Root.AddChild(loose);
        Assert.True(rig.Version > before);
    }
}
