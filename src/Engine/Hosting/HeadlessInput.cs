using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Engine.Hosting;

/// <summary>Player input for headless tests: each helper feeds the platform events and steps the frames they need.</summary>
public static class HeadlessInput
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Press, one frame, release, one frame.</summary>
    public static void TapAt(this GameHost host, Vector2 canvasPoint)
    {
        host.Input.PointerMoved(canvasPoint);
        host.Input.PointerPressed(canvasPoint);
        host.Step(FrameTime);
        host.Input.PointerReleased(canvasPoint);
        host.Step(FrameTime);
    }

    /// <summary>Taps the canvas centre of the object's rect; throws when the object is gone or inactive, since no tap could reach it.</summary>
    public static void TapOn(this GameHost host, SceneObject obj)
    {
        string? problem = null;
        if (!obj.IsAlive)
            problem = "is destroyed";
        else if (!obj.IsLive)
            problem = "is not in a running scene";
        else if (!obj.ActiveInHierarchy)
        {
            var off = obj;
            for (var o = obj; o is not null; o = o.Parent)
                if (!o.ActiveSelf)
                    off = o;
            problem = off == obj ? "is inactive" : $"is inactive ({off.Path} is switched off)";
        }
        if (problem is not null)
        {
            var message = $"TapOn: {obj.Path} {problem}; nothing was tapped.";
            Log.Error(message);
            throw new InvalidOperationException(message);
        }
        host.TapAt(CanvasCentre(obj));
    }

    /// <summary>The canvas point at the centre of an object's rect.</summary>
    public static Vector2 CanvasCentre(SceneObject obj) => obj.Transform.LocalToWorld(obj.Transform.LocalRect.Center);

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> in <paramref name="steps"/> frames, release there.</summary>
    public static void Drag(this GameHost host, Vector2 from, Vector2 to, int steps = 10)
    {
        steps = Math.Max(1, steps);
        host.Input.PointerMoved(from);
        host.Input.PointerPressed(from);
        host.Step(FrameTime);
        for (var i = 1; i <= steps; i++)
        {
            host.Input.PointerMoved(Vector2.Lerp(from, to, i / (float)steps));
            host.Step(FrameTime);
        }
        host.Input.PointerReleased(to);
        host.Step(FrameTime);
    }

    /// <summary>Press, one frame, release, one frame.</summary>
    public static void PressKey(this GameHost host, Key key)
    {
        host.Input.KeyPressed(key);
        host.Step(FrameTime);
        host.Input.KeyReleased(key);
        host.Step(FrameTime);
    }

    /// <summary>Types the text in one go (as an input method commits it), then one frame.</summary>
    public static void TypeText(this GameHost host, string text)
    {
        host.Input.TextEntered(text);
        host.Step(FrameTime);
    }
}
