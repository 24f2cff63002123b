using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

/// <summary>Runs a check each time its object comes into view.</summary>
public sealed class EnableWatch : Component
{
    public Action? OnEnabled;

    protected override void OnEnable() => OnEnabled?.Invoke();
}
