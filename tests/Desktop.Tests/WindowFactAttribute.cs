namespace Escape.Desktop.Tests;

/// <summary>A test that opens a real window: it runs only where there is an X display (CI runs them under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    internal const string NoDisplay = "no DISPLAY: window tests need an X display (scripts/test.sh runs them under xvfb-run)";

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = NoDisplay;
    }
}
