using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

/// <summary>A feedback effect that counts its plays.</summary>
public sealed class CountingEffect : Component, ISequenceInputEffect
{
    public int Plays;

    public void PlayEffect() => Plays++;
}
