using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>A key of the bedroom phone: it bounces at every press, a new press restarting the bounce from where it is.</summary>
public class PhoneEffect : Component, ISequenceInputEffect
{
    private const string PressSound = "Input5";
    private const float RestScale = 1.5f;
    private const float PressedScale = 1.35f;

    public SceneObject? Image_Switch;

    public void PlayEffect()
    {
        SoundManager.Instance?.PlaySFX(PressSound);
        if (!Image_Switch.Alive())
        {
            Log.Warning($"PhoneEffect on {SceneObject.Path}: Image_Switch is not set; the press shows no bounce.");
            return;
        }
        SwitchBounce.Play(Image_Switch!, RestScale, PressedScale);
    }
}
