/*
 * Supplies the component and asset classes that test JSON names by type. DataProbe gathers the
 * kinds of member a reader has to fill, from numbers and enums to lists, nested objects,
 * references and events. DataReceiver stands at the other end of an event and records what was
 * called on it, and ProbeAsset refers to further assets so that links and cycles can be built.
 */
using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Tests.Data;

/// <summary>Component and asset classes that the test scenes name.</summary>
public static class DataFixtures
{
    public enum ProbeMode
    {
        Idle,
        Run,
        Jump,
    }

    /// <summary>
    /// Has no members; it lets a field typed as an interface be filled with a component that
    /// implements it, here DataReceiver.
    /// </summary>
    public interface IProbeTarget
    {
    }

    public sealed class ProbeStep
    {
        public string Key = "";
        public int Weight;
        public Vector2 At;
        public ProbeStep? Inner;
        public SceneObject? Where;
    }

    /// <summary>
    /// Has init-only properties where ProbeStep has fields, so both ways of filling a nested object
    /// are covered.
    /// </summary>
    public sealed record ProbeTag
    {
        public string Name { get; init; } = "";
        public ProbeMode Mode { get; init; }
    }

    /// <summary>
    /// A value type: values read into a copy have to be stored back in the owner's field, or they
    /// are lost.
    /// </summary>
    public struct ProbeRange
    {
        public int Min;
        public int Max;
    }

    public sealed class DataProbe : Component
    {
        public int Count;
        public long Big;
        public float Speed;
        public double Ratio;
        public string Label = "default";
        public bool Flag;
        /// <summary>
        /// Starts with a value, so a null read into it can be told from a field that was left
        /// alone.
        /// </summary>
        public int? Maybe = 5;
        public ProbeMode Mode;
        public Vector2 Offset;
        public Vector3 Position;
        public Color Tint = Color.White;
        public int[] Numbers = Array.Empty<int>();
        public List<string> Names = new();
        public ProbeStep? Step;
        public List<ProbeStep> Steps = new();
        public ProbeRange Range;
        public ProbeTag? Tag;
        public SceneObject? Other;
        public SceneObject? Later;
        public RectTransform? Frame;
        public Escape.Engine.Ui.Image? Picture;
        public IProbeTarget? Target;
        public DataReceiver? Receiver;
        public List<SceneObject> Objects = new();
        public ProbeAsset? Asset;
        public List<ProbeAsset> Assets = new();
        public SceneEvent OnFire = new();

        /// <summary>
        /// Private but marked for scene data. Secret reads it back, and -1 shows that nothing was
        /// set.
        /// </summary>
        [SceneField]
        private int _secret = -1;

        [SceneField]
        private string Hidden { get; set; } = "";

        /// <summary>
        /// Private without the mark; Unmarked lets a test see whether it was touched.
        /// </summary>
        private int _unmarked = 0;

        public string Title { get; set; } = "";

        public int Secret => _secret;

        public string HiddenValue => Hidden;

        public int Unmarked => _unmarked;

        public void Fire() => OnFire.Invoke();
    }

    /// <summary>Records the operations events call on it.</summary>
    public sealed class DataReceiver : Component, IProbeTarget
    {
        /// <summary>
        /// Entries stay in call order and carry the argument, for example "Count:3", so order and
        /// values can be checked together.
        /// </summary>
        public List<string> Calls = new();

        public void Ping() => Calls.Add("Ping");

        public void Say(string text) => Calls.Add($"Say:{text}");

        public void Count(int n) => Calls.Add($"Count:{n}");

        /// <summary>
        /// The invariant culture keeps the decimal point on any machine: 1.5 gives "Scale:1.5",
        /// never "Scale:1,5".
        /// </summary>
        public void Scale(float f) => Calls.Add(FormattableString.Invariant($"Scale:{f}"));

        public void Toggle(bool on) => Calls.Add($"Toggle:{on}");

        public void Take(ProbeAsset asset) => Calls.Add($"Take:{asset.AssetName}");
    }

    public sealed class ProbeAsset : DataAsset
    {
        public string Title = "";
        public int Level;
        public ProbeAsset? Next;
        public List<ProbeAsset> Links = new();
        public ProbeMode Mode;
        public SceneObject? SceneThing;
        public SceneEvent OnUse = new();
    }

    /// <summary>A second class of this simple name lives in <see cref="TypeRegistryTests"/>.</summary>
    public sealed class TwinProbe : Component
    {
    }
}
