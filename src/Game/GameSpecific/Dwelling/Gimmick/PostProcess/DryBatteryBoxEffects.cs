using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The toolbox on the veranda that holds the battery.</summary>
public class DryBatteryBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_DryBattery;

    protected override SceneObject? ItemObject => ItemGet_DryBattery;

    protected override string ItemField => nameof(ItemGet_DryBattery);
}
