using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Escape.Desktop.Input;

/// <summary>
/// F11 or Alt+Enter, seen in the window's key events rather than a poll once a frame, so a quick tap is never
/// missed; an OS repeat of a held key does not switch back and forth.
/// </summary>
public sealed class FullScreenShortcut
{
    private readonly HashSet<XnaKeys> _held = new();

    /// <summary>Takes one key event; true when it asks for the full-screen switch.</summary>
    public bool OnKey(XnaKeys key, bool down)
    {
        if (!down)
        {
            _held.Remove(key);
            return false;
        }
        if (!_held.Add(key))
            return false;
        var alt = _held.Contains(XnaKeys.LeftAlt) || _held.Contains(XnaKeys.RightAlt);
        return key == XnaKeys.F11 || (key == XnaKeys.Enter && alt);
    }

    /// <summary>Forgets held keys: their releases may come while the window has no focus.</summary>
    public void Reset() => _held.Clear();
}
