/*
 * Puts four key sequences through one shared timeline: first key picture at 1 s, second at 2 s,
 * the member's own door or box from 3 s, and the gate back at 4.5 s. Build makes a stage around
 * one member, found by its type name, and fills a Lock with the objects the test will look at. Use
 * then starts the member, and PlayedAt reads from the audio history when a clip began. A last test
 * leaves the door panels unset and expects warnings but the same ending.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The four door-key cut-scenes: the key in, the key turned, then each member's own door or box, all ending at 4.5 s.</summary>
[Collection("Game statics")]
public class KeyTurnSequenceTests
{
    private const double Frame = 1.0 / 60;
    private const string DoneLine = "✅ ChildRoomKey 演出完了";

    internal static readonly (string, double)[] Clips = [("Key1", 0.5), ("Door5", 0.5), ("Door6", 0.5)];

    internal static readonly string[] Views = ["1_19_1", "2_18_1", "6_1_1", "6_14_1", "7_2_1"];

    /// <summary>
    /// Holds the objects Build creates, so a test can check them after the stage is loaded. Closed
    /// and Open stay null for a member without such fields.
    /// </summary>
    private sealed class Lock
    {
        public KeyTurnSequence Sequence = null!;
        public SceneObject Key1 = null!;
        public SceneObject Key2 = null!;
        public SceneObject? Closed;
        public SceneObject? Open;
        public SceneObject Shown = null!;
        public SceneObject Hidden = null!;
    }

    private static SceneObject Picture(StageBuild s, string name, bool active)
    {
        var obj = s.Object(name, active);
        obj.AddComponent<Image>();
        return obj;
    }

    // The member on its holder, its key pictures, its door (closed and open, or the box and the needle) and two
    // list entries; the view starts elsewhere.
    private static DwellingStage Build(Lock l, string member, string closedField, string openField) => new(s =>
    {
        // The type is looked up by name so that one builder serves all members; the name must be
        // that of a class in Escape.Game derived from KeyTurnSequence.
        var type = typeof(KeyTurnSequence).Assembly.GetType("Escape.Game." + member)!;
        l.Sequence = (KeyTurnSequence)new SceneObject("Sequence").AddComponent(type);
        s.Roots.Add(l.Sequence.SceneObject);
        l.Key1 = Picture(s, "Key1", false);
        l.Key2 = Picture(s, "Key2", false);
        l.Shown = Picture(s, "Shown", false);
        l.Hidden = Picture(s, "Hidden", true);
        l.Sequence.Image_Key1 = l.Key1;
        l.Sequence.Image_Key2 = l.Key2;
        // The null entries check that a sequence skips gaps in its lists. The second key picture
        // is in the hide list, and that is how it goes off at the end.
        l.Sequence.showAfterUse = [l.Shown, null];
        l.Sequence.hideAfterUse = [null, l.Key2, l.Hidden];
        if (closedField.Length > 0)
        {
            // A door starts closed; the sewing box's "closed" field is its open panel, which starts off.
            l.Closed = Picture(s, "Closed", member != nameof(SewingBoxKeySequence));
            // Set by reflection because each member names its door fields differently; an empty
            // name leaves the field alone.
            type.GetField(closedField)!.SetValue(l.Sequence, l.Closed);
        }
        if (openField.Length > 0)
        {
            l.Open = Picture(s, "Open", false);
            type.GetField(openField)!.SetValue(l.Sequence, l.Open);
        }
    }, clips: Clips, viewpoints: Views);

    /// <summary>
    /// Each member has its own name for the starting method, so it is found by its "Use" prefix.
    /// Single makes a second public method with that prefix an error here.
    /// </summary>
    private static void Use(KeyTurnSequence sequence) =>
        sequence.GetType().GetMethods().Single(m => m.Name.StartsWith("Use", StringComparison.Ordinal)).Invoke(sequence, null);

    /// <summary>
    /// Gives the first start of the clip, or null if it was never played, so callers can tell "not
    /// played" from a start at time 0.
    /// </summary>
    private static double? PlayedAt(DwellingStage stage, string clip) =>
        stage.T.Audio.History.FirstOrDefault(v => v.ClipName == clip)?.StartedAt;

    // member, door fields (closed, open), viewpoint of the cut ("" none), door sound and its time, the done line
    [Theory]
    [InlineData(nameof(ChildRoomKeySequenceController), "Panel_1_19_1", "Panel_1_19_2", "1_19_1", "Door5", 3.5, true)]
    [InlineData(nameof(VerandaKeySequenceController), "Panel_2_18_1", "Panel_2_18_2", "2_18_1", "Door6", 3.5, true)]
    [InlineData(nameof(AdultRoomKeySequence), "", "", "6_1_1", "Door6", 3.0, false)]
    [InlineData(nameof(SewingBoxKeySequence), "Panel_6_14_2", "ItemGet_GussetNeedle", "", "", 0, false)]
    public void The_key_goes_in_turns_and_the_door_opens_with_the_gate_back_at_four_and_a_half_seconds(
        string member, string closedField, string openField, string cut, string doorSound, double doorAt, bool logsDone)
    {
        var l = new Lock();
        using var stage = Build(l, member, closedField, openField);
        stage.Load();
        var t0 = stage.Now;

        Use(l.Sequence);
        Assert.True(ControlTapObject.onGoingEvent);
        Assert.True(stage.EventPanel.ActiveSelf);

        stage.RunUntil(t0 + 1.0 - Frame);
        Assert.False(l.Key1.ActiveSelf);
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.True(l.Key1.ActiveSelf);
        // The on-screen controls have faded out completely by the time the key appears.
        Assert.True(stage.Controls.All(c => c.Alpha == 0f));

        stage.RunUntil(t0 + 2.0 + 3 * Frame);
        Assert.Equal(t0 + 2.0, PlayedAt(stage, "Key1")!.Value, 1);
        Assert.True(l.Key2.ActiveSelf);
        // The first key picture overlaps the second for half a second: it goes off only at 2.5 s,
        // so the lock is not left empty between the two.
        stage.RunUntil(t0 + 2.5 + 5 * Frame);
        Assert.False(l.Key1.ActiveSelf);

        stage.RunUntil(t0 + 3.0 + 3 * Frame);
        // A row without a cut, the sewing box, must still be at the view the stage started in,
        // 1_1_1.
        Assert.Equal(cut.Length > 0 ? cut : "1_1_1", CameraManager.Instance!.CurrentPositionName);
        if (member == nameof(SewingBoxKeySequence))
        {
            // The lid is up and the needle inside at once, not faded.
            Assert.True(l.Closed!.ActiveSelf);
            Assert.True(l.Open!.ActiveSelf);
            // Full alpha only three frames after 3.0 s rules out a fade, which would still be
            // partly transparent.
            Assert.Equal(1f, l.Closed.GetComponent<Image>()!.Alpha);
        }

        stage.RunUntil(t0 + 4.5 - Frame);
        Assert.True(ControlTapObject.onGoingEvent);
        if (doorSound.Length > 0)
            Assert.Equal(t0 + doorAt, PlayedAt(stage, doorSound)!.Value, 1);
        else
            Assert.DoesNotContain(stage.T.Audio.History, v => v.ClipName.StartsWith("Door", StringComparison.Ordinal));
        if (l.Open is not null && member != nameof(SewingBoxKeySequence))
            Assert.True(l.Open.ActiveSelf);
        // The done line belongs to the end: it must be absent one frame before 4.5 s and, for the
        // members that write it, present just after.
        Assert.False(stage.T.Logs.Any(LogLevel.Info, m => m == DoneLine));

        stage.RunUntil(t0 + 4.5 + 3 * Frame);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.False(stage.EventPanel.ActiveSelf);
        Assert.True(l.Shown.ActiveSelf);
        Assert.False(l.Key2.ActiveSelf);
        Assert.False(l.Hidden.ActiveSelf);
        // The sewing box is left out because its "closed" field holds the open lid, and the adult
        // room because it has no door panels.
        if (member != nameof(SewingBoxKeySequence) && l.Closed is not null)
            Assert.False(l.Closed.ActiveSelf);
        Assert.Equal(logsDone, stage.T.Logs.Any(LogLevel.Info, m => m == DoneLine));
        Assert.True(l.Sequence.SceneObject.ActiveSelf);
        // The controls return after the gate: they are taps-ready from 4.5 s on but reach full
        // alpha only by about 5.0 s.
        stage.RunUntil(t0 + 5.0 + 5 * Frame);
        Assert.All(stage.Controls, c => Assert.Equal(1f, c.Alpha, 3));
        Assert.DoesNotContain(stage.T.Logs.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_door_whose_panels_are_not_set_still_turns_the_key_and_gives_the_gate_back()
    {
        var l = new Lock();
        // The empty names leave both panel fields null on a member that does have them, which
        // unlike the adult room's missing fields has to be reported.
        using var stage = Build(l, nameof(ChildRoomKeySequenceController), "", "");
        stage.Load();
        var t0 = stage.Now;

        ((ChildRoomKeySequenceController)l.Sequence).UseChildRoomKeySequence();
        stage.RunUntil(t0 + 4.5 + 3 * Frame);

        Assert.False(ControlTapObject.onGoingEvent);
        // The missing panels cost only the pictures: the door sound is still played, and each
        // unset field gets a warning with its own name.
        Assert.NotNull(PlayedAt(stage, "Door5"));
        foreach (var field in new[] { "Panel_1_19_1", "Panel_1_19_2" })
            Assert.True(stage.T.Logs.Any(LogLevel.Warning, m => m.Contains(field + " is not set")), field);
    }
}
