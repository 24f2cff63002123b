namespace Escape.Desktop.Platform;

/// <summary>The window events SDL reports, by their SDL numbers.</summary>
public enum WindowEventKind
{
    None = 0,
    Shown = 1,
    Hidden = 2,
    Exposed = 3,
    Moved = 4,
    Resized = 5,
    SizeChanged = 6,
    Minimized = 7,
    Maximized = 8,
    Restored = 9,
    Enter = 10,
    Leave = 11,
    FocusGained = 12,
    FocusLost = 13,
    Close = 14,
}
