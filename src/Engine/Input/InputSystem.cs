using Escape.Engine.Hosting;

namespace Escape.Engine.Input;

/// <summary>Pointer and keyboard state for the frame, fed by the platform, and tap dispatch to the topmost receiver.</summary>
public sealed class InputSystem
{
    private readonly GameHost _host;

    internal InputSystem(GameHost host) => _host = host;

    /// <summary>Called by the host at the start of each frame.</summary>
    internal void Update() { }
}
