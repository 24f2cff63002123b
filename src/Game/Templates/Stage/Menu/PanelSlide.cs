using System.Numerics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;

namespace Escape.Game;

/// <summary>
/// A panel's content that slides down into its place as the panel opens and is put back up when it closes; the
/// place is the one the scene lays it out at.
/// </summary>
public sealed class PanelSlide
{
    /// <summary>Where the content starts from, relative to its place (the canvas's y runs down).</summary>
    public static readonly Vector2 RaisedOffset = new(0, -150);

    public const float Seconds = 0.15f;

    private SceneObject? _content;
    private Vector2 _place;

    /// <summary>Takes <paramref name="content"/>'s place and puts it up; done at creation, so a close before the first frame cannot move it off.</summary>
    public void Raise(SceneObject? content)
    {
        _content = content;
        if (!_content.Alive())
            return;
        _place = _content!.Transform.LocalPosition;
        _content.Transform.LocalPosition = _place + RaisedOffset;
    }

    public void SlideIn()
    {
        if (_content.Alive())
            _content!.Transform.TweenLocalPosition(_place, Seconds);
    }

    /// <summary>Back up at once; a slide still running is stopped, so it cannot end at the place.</summary>
    public void PutBack(GameHost host)
    {
        if (!_content.Alive())
            return;
        host.Tweens.Kill(_content!, complete: false);
        _content!.Transform.LocalPosition = _place + RaisedOffset;
    }
}
