namespace Escape.Desktop.Tests;

/// <summary>A table of tests that open a real window: they run only where there is an X display (CI runs them under Xvfb).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = WindowFactAttribute.NoDisplay;
    }
}
