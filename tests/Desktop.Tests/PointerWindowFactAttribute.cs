namespace Escape.Desktop.Tests;

/// <summary>A window test that moves the real pointer: it needs an X display and xdotool (scripts/test.sh installs it).</summary>
public sealed class PointerWindowFactAttribute : FactAttribute
{
    public PointerWindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no DISPLAY: window tests need an X display (scripts/test.sh runs them under xvfb-run)";
        else if (!Xdo.Available)
            Skip = "no xdotool: tests with real clicks need it (scripts/test.sh installs it)";
    }
}
