using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// Writes one kind of tap into the stage: the handler component on the thing's object with its fields, the state
/// pictures it switches between and the point it turns about. Everything a kind of tap puts into the scene is in its
/// emitter; <see cref="StageFrame"/> writes what every thing has (rect, own picture, animator).
/// </summary>
public abstract class TapEmitter
{
    /// <summary>The kind of tap written.</summary>
    public abstract Type TapType { get; }

    public abstract void Emit(TapSite site, TapAction tap);

    /// <summary>The point the thing turns and scales about, in picture pixels; null keeps its top-left corner.</summary>
    public virtual (float X, float Y)? Pivot(Thing thing, TapAction tap) => thing.Pivot;

    /// <summary>Pictures of its own beyond the thing's look (a cycling widget's states): object name and art state.</summary>
    public virtual IEnumerable<(string Name, string State)> StatePictures(Thing thing, TapAction tap) => [];
}

/// <summary>The emitter of taps of type <typeparamref name="T"/>.</summary>
public abstract class TapEmitter<T> : TapEmitter where T : TapAction
{
    public sealed override Type TapType => typeof(T);

    public sealed override void Emit(TapSite site, TapAction tap) => Emit(site, (T)tap);

    public sealed override (float X, float Y)? Pivot(Thing thing, TapAction tap) => Pivot(thing, (T)tap);

    public sealed override IEnumerable<(string Name, string State)> StatePictures(Thing thing, TapAction tap) => StatePictures(thing, (T)tap);

    protected abstract void Emit(TapSite site, T tap);

    protected virtual (float X, float Y)? Pivot(Thing thing, T tap) => thing.Pivot;

    protected virtual IEnumerable<(string Name, string State)> StatePictures(Thing thing, T tap) => [];
}

/// <summary>Every kind of tap and its emitter.</summary>
public static class TapEmitters
{
    public static readonly IReadOnlyList<TapEmitter> All =
    [
        new NoTapEmitter(),
        new MoveSpot(),
        new MessageSpot(),
        new PickUpSpot(),
        new UseSpot(),
        new InteractSpot(),
        new CyclingWidget(),
        new TurningWidget(),
        new SlidingWidget(),
        new SequenceButton(),
        new CheckButton(),
    ];

    private static readonly Dictionary<Type, TapEmitter> ByTap = All.ToDictionary(e => e.TapType);

    public static TapEmitter For(TapAction tap) =>
        ByTap.GetValueOrDefault(tap.GetType()) ?? throw new InvalidOperationException($"No emitter writes a {tap.GetType().Name}.");
}

/// <summary>A thing being written: where it sits, its scene object and the stage around it.</summary>
public sealed class TapSite(StageFrame stage, PlacedThing placed, SceneNode node)
{
    public StageFrame Stage { get; } = stage;

    public PlacedThing Placed { get; } = placed;

    public SceneNode Node { get; } = node;

    public Thing Thing => Placed.Thing;

    public string Viewpoint => Placed.Viewpoint;

    /// <summary>The hit area and the handler of class <typeparamref name="T"/>, tappable while its viewpoint is in view.</summary>
    public ComponentSpec Handler<T>() where T : TapCollider
    {
        Node.Add<Escape.Engine.Input.BoxHitArea>();
        return Node.Add<T>().Set(nameof(TapCollider.EnableCameraPositionName), Viewpoint);
    }

    /// <summary>References to the things a show or hide list names, looked up on this viewpoint first.</summary>
    public List<string> Refs(IEnumerable<string> names) => Stage.Refs(names, Viewpoint).ToList();

    /// <summary>
    /// The generator's own switch to a spot's end look, for a spot no room content answers: the shown things and the
    /// pick-ups waiting on <paramref name="key"/> on, the hidden ones off, and the spot itself gone.
    /// </summary>
    public IEnumerable<EventOp> EndLook(IEnumerable<string> show, IEnumerable<string> hide, string key) =>
        StageFrame.Switch(show.Concat(Stage.PickUpsWaitingFor(key)), hide)
            .Append(EventOp.With(Node.Ref, nameof(Escape.Engine.Scenes.SceneObject.SetActive), false));
}

/// <summary>A picture only: nothing to tap.</summary>
public sealed class NoTapEmitter : TapEmitter<NoTap>
{
    protected override void Emit(TapSite site, NoTap tap)
    {
    }
}
