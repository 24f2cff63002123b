namespace Escape.Engine.Services;

/// <summary>Stand-ins for what a phone offers; each has a headless form for tests and a desktop form.</summary>
public sealed class PlatformServices
{
    public void Update() { }
}
