/*
 * Translates window key codes to engine keys through a table built once and only read afterwards.
 */
using Escape.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Escape.Desktop.Input;

/// <summary>The window's key codes as the engine's keys; keys the game does not know map to null.</summary>
public static class KeyMap
{
    private static readonly Dictionary<XnaKeys, Key> _map = Build();

    public static Key? ToEngine(XnaKeys key) => _map.TryGetValue(key, out var k) ? k : null;

    private static Dictionary<XnaKeys, Key> Build()
    {
        var map = new Dictionary<XnaKeys, Key>();
        // Keys pair up by identical name, so an engine key spelled as in XNA, such as Space, needs
        // no line of its own.
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && Enum.TryParse<XnaKeys>(key.ToString(), out var xna))
                map[xna] = key;
        // The names differ here, so the loop cannot pair them.
        map[XnaKeys.Back] = Key.Backspace;
        // Both digit rows give one key: NumPad7 and D7 each become Key.D7.
        map[XnaKeys.NumPad0] = Key.D0;
        map[XnaKeys.NumPad1] = Key.D1;
        map[XnaKeys.NumPad2] = Key.D2;
        map[XnaKeys.NumPad3] = Key.D3;
        map[XnaKeys.NumPad4] = Key.D4;
        map[XnaKeys.NumPad5] = Key.D5;
        map[XnaKeys.NumPad6] = Key.D6;
        map[XnaKeys.NumPad7] = Key.D7;
        map[XnaKeys.NumPad8] = Key.D8;
        map[XnaKeys.NumPad9] = Key.D9;
        return map;
    }
}
