namespace Escape.Engine.Localization;

public sealed class LocalizationSystem
{
    public void Update() { }
}
