using System.Numerics;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;

namespace Escape.Game;

/// <summary>A slide switch: each step moves <see cref="target"/> to the next of <see cref="positionValues"/>.</summary>
public class MoveImageInput : TapCollider, IInputElement
{
    public RectTransform? target;

    /// <summary>Local positions, one per state (z is ignored on the flat canvas).</summary>
    public List<Vector3> positionValues = new();

    public float moveDuration = 0.25f;

    /// <summary>Optional; empty plays nothing.</summary>
    public string inputSound = "";

    public int currentIndex;

    protected override void OnTap() => OnInput();

    public void OnInput()
    {
        if (positionValues.Count == 0 || !HasTarget)
            return;
        currentIndex = (currentIndex + 1) % positionValues.Count;
        MoveToCurrentPosition();
        if (!string.IsNullOrEmpty(inputSound))
            SoundManager.Instance?.PlaySFX(inputSound);
    }

    public int GetState() => currentIndex;

    public void ResetState()
    {
        currentIndex = 0;
        MoveToCurrentPosition();
    }

    private bool HasTarget => target is not null && target.Owner.IsAlive;

    private void MoveToCurrentPosition()
    {
        if (positionValues.Count == 0 || !HasTarget)
            return;
        var to = positionValues[currentIndex];
        target!.TweenLocalPosition(new Vector2(to.X, to.Y), moveDuration).SetEase(Ease.OutQuad);
    }
}
