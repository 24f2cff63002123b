using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;

namespace Escape.Game;

/// <summary>The press of a switch or key picture: it sinks over 0.1 s and springs back over 0.1 s.</summary>
internal static class SwitchBounce
{
    public const float HalfSeconds = 0.1f;

    /// <summary>Kills the picture's running tweens and starts the bounce; <paramref name="done"/> runs when it is back at rest.</summary>
    public static void Play(SceneObject picture, float restScale, float pressedScale, Action? done = null)
    {
        var rect = picture.Transform;
        Kill(picture);
        rect.TweenScale(pressedScale, HalfSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            var back = rect.TweenScale(restScale, HalfSeconds).SetEase(Ease.OutBack);
            if (done is not null)
                back.OnComplete(done);
        });
    }

    /// <summary>Stops a picture's tweens where they are, without completing them.</summary>
    public static void Kill(SceneObject picture) => (picture.World?.Host ?? GameHost.Current)?.Tweens.Kill(picture);
}
