using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// Copies the sound catalogue into the sound service's registry. It registers at creation, so music asked for on
/// the first frame of the first scene finds its clip; when the sound service is created after it, the first frame
/// the service takes it at its own creation (the registry keeps the first entry of each name, so a second pass would
/// change nothing).
/// </summary>
public sealed class AudioLoader : Component
{
    public AudioDatabase? audioDatabase;

    private bool _created;
    private bool _done;

    protected override void OnCreate()
    {
        _created = true;
        if (audioDatabase is null)
        {
            Log.Error($"AudioLoader {SceneObject.Path}: no audioDatabase is set; no sounds were registered.");
            _done = true;
            return;
        }
        TryRegister();
    }

    protected override void OnStart()
    {
        if (_done)
            return;
        if (!TryRegister())
            Log.Error($"AudioLoader {SceneObject.Path}: no SoundManager exists; the catalogue was not registered.");
    }

    /// <summary>Called by a sound service created after this loader.</summary>
    internal void RegisterPending()
    {
        if (_created && !_done)
            TryRegister();
    }

    private bool TryRegister()
    {
        if (!SoundManager.Instance.Alive())
            return false;
        SoundManager.Instance!.RegisterCatalogue(audioDatabase!);
        _done = true;
        return true;
    }
}
