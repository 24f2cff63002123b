using Escape.Desktop.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Escape.Desktop.Tests;

/// <summary>F11 and Alt+Enter, seen in key events: one switch per press, none for a held key's repeats or a plain Enter.</summary>
public class FullScreenShortcutTests
{
    // "+K" is a press of K, "-K" its release.
    [Theory]
    [InlineData("+F11", 1)]
    [InlineData("+F11 -F11 +F11 -F11", 2)]
    [InlineData("+F11 +F11 +F11 -F11", 1)]
    [InlineData("+LeftAlt +Enter -Enter -LeftAlt", 1)]
    [InlineData("+RightAlt +Enter -Enter +Enter", 2)]
    [InlineData("+Enter", 0)]
    [InlineData("+LeftAlt -LeftAlt +Enter", 0)]
    [InlineData("+Enter +LeftAlt", 0)]
    [InlineData("+F10 +LeftShift", 0)]
    public void Switches_are_asked_once_per_press_of_the_shortcut(string keys, int switches)
    {
        var shortcut = new FullScreenShortcut();
        var asked = 0;
        foreach (var step in keys.Split(' '))
            if (shortcut.OnKey(Enum.Parse<Keys>(step[1..]), step[0] == '+'))
                asked++;
        Assert.Equal(switches, asked);
    }

    [Fact]
    public void After_the_focus_went_elsewhere_a_held_key_whose_release_was_missed_counts_again()
    {
        var shortcut = new FullScreenShortcut();
        Assert.True(shortcut.OnKey(Keys.F11, down: true));
        // The release happened in another window.
        shortcut.Reset();
        Assert.True(shortcut.OnKey(Keys.F11, down: true));
        // Nor does a forgotten Alt turn a later plain Enter into the shortcut.
        shortcut.OnKey(Keys.LeftAlt, down: true);
        shortcut.Reset();
        Assert.False(shortcut.OnKey(Keys.Enter, down: true));
    }
}
