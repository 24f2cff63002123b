using Escape.Engine.Ui;
using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>A dial or tile that shows the next of its pictures on each tap: one child object per state, the first on.</summary>
public sealed class CyclingWidget : TapEmitter<CycleTap>
{
    protected override void Emit(TapSite site, CycleTap tap)
    {
        var thing = site.Thing;
        var states = new List<string>();
        foreach (var (name, _) in StatePictures(thing, tap))
        {
            var state = site.Node.Child(name, 0, 0, thing.Box.W, thing.Box.H);
            state.Active = states.Count == 0;
            state.Add<Image>().Set(nameof(Image.Sprite), StageFrame.ThingSprite(site.Viewpoint, name)).Set(nameof(Image.RaycastTarget), false);
            states.Add(state.Ref);
        }
        site.Handler<CycleImageInput>()
            .Set(nameof(CycleImageInput.imageStates), Json.Refs(states))
            .Set(nameof(CycleImageInput.inputSound), tap.Sound);
    }

    protected override IEnumerable<(string Name, string State)> StatePictures(Thing thing, CycleTap tap) =>
        tap.States.Select((state, i) => (StageFrame.StateName(thing, i), state));
}
