using Escape.Engine.Scenes;

namespace Escape.Engine.Audio;

/// <summary>Plays clips: one main clip (play, stop, loop) and overlapping one-shots, at a live volume.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Volume from 0 to 1, applied live to everything this source plays.</summary>
    public float Volume = 1f;

    public bool Loop;

    public AudioClip? Clip;
}
