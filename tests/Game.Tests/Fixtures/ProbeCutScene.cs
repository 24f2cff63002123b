using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game.Tests;

/// <summary>
/// A cut-scene of the frame whose departures are settings: its first wait, the event panel, lists applied by its
/// step instead of the epilogue, and the object a hook switches off. Its one step switches <see cref="Marker"/> on and
/// waits <see cref="StepWait"/>; every hook notes what it sees in <see cref="Journal"/>.
/// </summary>
public sealed class ProbeCutScene : CutSceneFrame
{
    public float First = 1f;
    public bool EventPanel = true;
    public bool ListsEarly;
    public float StepWait = 0.5f;
    public bool FailInStep;

    /// <summary>Which hook switches the component's own object off: "", "after lists" or "after gate".</summary>
    public string OwnObjectOff = "";

    /// <summary>Switched off before the lists, as a door's closed panel is.</summary>
    public SceneObject? PanelBeforeLists;

    public SceneObject? Marker;
    public SceneObject?[] Show = Array.Empty<SceneObject?>();
    public SceneObject?[] Hide = Array.Empty<SceneObject?>();

    public List<string> Journal { get; } = new();

    protected override float FirstWait => First;

    protected override bool UsesEventPanel => EventPanel;

    protected override bool AppliesListsInEpilogue => !ListsEarly;

    protected override IReadOnlyList<SceneObject?>? ShowList => Show;

    protected override IReadOnlyList<SceneObject?>? HideList => Hide;

    [CutSceneStart]
    public void Play() => PlayCutScene(nameof(Play));

    protected override IEnumerator Steps()
    {
        if (FailInStep)
            throw new InvalidOperationException("broken step");
        SetActive(Marker, true, nameof(Marker));
        if (ListsEarly)
            ApplyLists();
        yield return Wait.Seconds(StepWait);
    }

    protected override void BeforeLists()
    {
        Note("before lists");
        if (PanelBeforeLists is not null)
            SetActive(PanelBeforeLists, false, nameof(PanelBeforeLists));
    }

    protected override void AfterLists()
    {
        Note("after lists");
        if (OwnObjectOff == "after lists")
            SceneObject.SetActive(false);
    }

    protected override void AfterGateOpens()
    {
        Note("after gate");
        if (OwnObjectOff == "after gate")
            SceneObject.SetActive(false);
    }

    // What a hook sees: whether the first show-list entry is on and whether the gate is closed.
    private void Note(string hook) =>
        Journal.Add($"{hook}: shown {(Show.Length > 0 && Show[0] is { ActiveSelf: true })}, gate {ControlTapObject.onGoingEvent}");
}
