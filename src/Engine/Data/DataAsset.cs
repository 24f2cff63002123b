namespace Escape.Engine.Data;

/// <summary>
/// A record loaded from content/data ("asset:items/Key"): one instance per name and store, shared by everyone
/// who names it.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The name it was loaded by ("viewpoints/1_1_1").</summary>
    public string AssetName { get; internal set; } = "";

    public override string ToString() => $"asset:{AssetName} ({GetType().Name})";
}
