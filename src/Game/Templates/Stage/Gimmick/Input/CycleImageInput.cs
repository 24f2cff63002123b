using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>A widget that cycles through pictures: the object of the current state is on, the others off.</summary>
public class CycleImageInput : TapCollider, IInputElement
{
    public List<SceneObject?> imageStates = new();

    /// <summary>Played on every step, also when empty (the sound service then reports the missing clip).</summary>
    public string inputSound = "";

    public int currentIndex;

    protected override void OnTap() => OnInput();

    public void OnInput()
    {
        var count = imageStates.Count;
        // Without pictures there is nothing to wrap around: the index counts presses.
        currentIndex = count > 0 ? (currentIndex + 1) % count : currentIndex + 1;
        UpdateVisual();
        SoundManager.Instance?.PlaySFX(inputSound ?? "");
    }

    public int GetState() => currentIndex;

    public void ResetState()
    {
        currentIndex = 0;
        UpdateVisual();
    }

    private void UpdateVisual()
    {
        for (var i = 0; i < imageStates.Count; i++)
            if (imageStates[i].Alive())
                imageStates[i]!.SetActive(i == currentIndex);
    }
}
