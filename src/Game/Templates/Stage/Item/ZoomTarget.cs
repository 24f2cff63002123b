namespace Escape.Game;

/// <summary>A close-up of an item, opened from its hot spot in the detail view.</summary>
public sealed class ZoomTarget
{
    public string key = "";

    /// <summary>Art name of the close-up picture.</summary>
    public string zoomSprite = "";

    /// <summary>Optional flag written 1 each time the close-up opens.</summary>
    public string saveFlagKey = "";
}
