using System.Text;

namespace Escape.Engine.Input;

/// <summary>Key state for the current frame, with pressed and released edges.</summary>
public sealed class Keyboard
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;
    private readonly bool[] _down = new bool[_keyCount];
    private readonly bool[] _pressed = new bool[_keyCount];
    private readonly bool[] _released = new bool[_keyCount];
    private readonly StringBuilder _text = new();

    internal Keyboard()
    {
    }

    public bool IsDown(Key key) => Valid(key) && _down[(int)key];

    /// <summary>The key went down during this frame (an OS key repeat is not a new press).</summary>
    public bool WasPressedThisFrame(Key key) => Valid(key) && _pressed[(int)key];

    public bool WasReleasedThisFrame(Key key) => Valid(key) && _released[(int)key];

    public bool AnyKeyPressedThisFrame { get; private set; }

    public bool ShiftDown => IsDown(Key.LeftShift) || IsDown(Key.RightShift);

    public bool ControlDown => IsDown(Key.LeftControl) || IsDown(Key.RightControl);

    public bool AltDown => IsDown(Key.LeftAlt) || IsDown(Key.RightAlt);

    /// <summary>Text typed during this frame, in order.</summary>
    public string TextThisFrame => _text.ToString();

    internal void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        _text.Clear();
        AnyKeyPressedThisFrame = false;
    }

    /// <summary>Returns false for a repeat of a key already down.</summary>
    internal bool Press(Key key)
    {
        if (!Valid(key) || _down[(int)key])
            return false;
        _down[(int)key] = true;
        _pressed[(int)key] = true;
        AnyKeyPressedThisFrame = true;
        return true;
    }

    internal void Release(Key key)
    {
        if (!Valid(key) || !_down[(int)key])
            return;
        _down[(int)key] = false;
        _released[(int)key] = true;
    }

    internal void ReleaseAll()
    {
        for (var i = 0; i < _down.Length; i++)
            if (_down[i])
                Release((Key)i);
    }

    internal void AddText(string text) => _text.Append(text);

    private static bool Valid(Key key) => key > Key.None && (int)key < _keyCount;
}
