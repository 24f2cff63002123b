using System.Globalization;

namespace Escape.Desktop;

/// <summary>Command-line options; they exist for tests and are not meant for players.</summary>
public sealed class LaunchOptions
{
    /// <summary>The frame a <c>--click</c> without <c>@frame</c> happens on.</summary>
    public const int DefaultClickFrame = 10;

    /// <summary>Run this many frames, then exit; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>Save the back buffer here after the last frame.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Start in this scene instead of the first of the game's list.</summary>
    public string? Scene { get; private set; }

    /// <summary>Scripted clicks in canvas coordinates, each pressed on its frame and released on the next.</summary>
    public List<ScriptedClick> Clicks { get; } = new();

    /// <summary>Scripted drags through canvas points, for drawing on the memo.</summary>
    public List<ScriptedDrag> Drags { get; } = new();

    /// <summary>Scripted key presses, each pressed on its frame and released on the next.</summary>
    public List<(Escape.Engine.Input.Key Key, int Frame)> Keys { get; } = new();

    /// <summary>Scripted typing: text entered on a frame.</summary>
    public List<(string Text, int Frame)> Typing { get; } = new();

    /// <summary>Scripted moves of the stage's view to a viewpoint on a frame, for screenshots of the house.</summary>
    public List<(string Viewpoint, int Frame)> Moves { get; } = new();

    /// <summary>Scripted advert requests: a full-screen advert asked for on a frame, as the game's callers would.</summary>
    public List<(Escape.Engine.Services.AdKind Kind, int Frame)> Adverts { get; } = new();

    /// <summary>Print every visible text label on exit, so a test can read what the screen said.</summary>
    public bool DumpTexts { get; private set; }

    /// <summary>Whether the pointer is driven by scripted clicks and drags rather than the mouse.</summary>
    public bool ScriptsPointer => Clicks.Count > 0 || Drags.Count > 0;

    /// <summary>Whether pointer or key input comes from the command line rather than the devices.</summary>
    public bool ScriptsInput => ScriptsPointer || Keys.Count > 0 || Typing.Count > 0;

    /// <summary>Draw every layer in full, none left out under an opaque one nor folded into another, to compare with.</summary>
    public bool DrawAll { get; private set; }

    /// <summary>Write frame figures (timings, CPU, memory) to this file for the benchmark script.</summary>
    public string? StatsPath { get; private set; }

    /// <summary>The first window size in pixels instead of one fitted to the display.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>What could not be understood, one line each; the game runs with the rest.</summary>
    public List<string> Problems { get; } = new();

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                o.Problems.Add($"{arg} needs a value");
                return null;
            }
            switch (arg)
            {
                case "--frames":
                    if (Value() is { } f)
                    {
                        if (int.TryParse(f, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
                            o.Frames = n;
                        else
                            o.Problems.Add($"--frames {f}: not a positive whole number");
                    }
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Value();
                    break;
                case "--scene":
                    o.Scene = Value();
                    break;
                case "--stats":
                    o.StatsPath = Value();
                    break;
                case "--dump-texts":
                    o.DumpTexts = true;
                    break;
                case "--draw-all":
                    o.DrawAll = true;
                    break;
                case "--click":
                    if (Value() is { } c)
                    {
                        if (ScriptedClick.TryParse(c, out var click))
                            o.Clicks.Add(click);
                        else
                            o.Problems.Add($"--click {c}: expected X,Y or X,Y@FRAME in canvas coordinates");
                    }
                    break;
                case "--drag":
                    if (Value() is { } d)
                    {
                        if (ScriptedDrag.TryParse(d, out var drag))
                            o.Drags.Add(drag!);
                        else
                            o.Problems.Add($"--drag {d}: expected X,Y;X,Y[;X,Y...]@FRAME in canvas coordinates");
                    }
                    break;
                case "--key":
                    if (Value() is { } k)
                    {
                        var (name, frame) = SplitFrame(k);
                        if (frame > 0 && Enum.TryParse<Escape.Engine.Input.Key>(name, ignoreCase: false, out var key) && key != Escape.Engine.Input.Key.None)
                            o.Keys.Add((key, frame));
                        else
                            o.Problems.Add($"--key {k}: expected KEY@FRAME with a key name such as Space or Backspace");
                    }
                    break;
                case "--type":
                    if (Value() is { } t)
                    {
                        var (text, frame) = SplitFrame(t);
                        if (frame > 0 && text.Length > 0)
                            o.Typing.Add((text, frame));
                        else
                            o.Problems.Add($"--type {t}: expected TEXT@FRAME");
                    }
                    break;
                case "--goto":
                    if (Value() is { } g)
                    {
                        var (viewpoint, frame) = SplitFrame(g);
                        if (frame > 0 && viewpoint.Length > 0)
                            o.Moves.Add((viewpoint, frame));
                        else
                            o.Problems.Add($"--goto {g}: expected VIEWPOINT@FRAME");
                    }
                    break;
                case "--advert":
                    if (Value() is { } a)
                    {
                        var (kind, frame) = SplitFrame(a);
                        if (frame > 0 && ScriptedAdvert.TryParseKind(kind, out var adKind))
                            o.Adverts.Add((adKind, frame));
                        else
                            o.Problems.Add($"--advert {a}: expected interstitial, rewarded or app-open, then @FRAME");
                    }
                    break;
                case "--window":
                    if (Value() is { } w)
                    {
                        var parts = w.Split('x');
                        if (parts.Length == 2 && int.TryParse(parts[0], out var ww) && int.TryParse(parts[1], out var wh) && ww > 0 && wh > 0)
                            o.WindowSize = (ww, wh);
                        else
                            o.Problems.Add($"--window {w}: expected WIDTHxHEIGHT");
                    }
                    break;
                default:
                    o.Problems.Add($"unknown option {arg}");
                    break;
            }
        }
        return o;
    }

    /// <summary>"thing@12" as ("thing", 12); a missing or bad frame reads as 0.</summary>
    private static (string Value, int Frame) SplitFrame(string text)
    {
        var at = text.LastIndexOf('@');
        if (at < 0 || !int.TryParse(text[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame))
            return (text, 0);
        return (text[..at], frame);
    }
}
