using Escape.Engine.Hosting;
using Escape.Engine.Localization;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Desktop.Startup;

/// <summary>
/// The screen shown in place of one the game cannot show: what went wrong, the file and field, that the saves are
/// kept, where the log is, and a button that quits. It is made of plain images and labels in the game's colours, so
/// it needs nothing from the content folder.
/// </summary>
public sealed class ErrorScreen
{
    public const string SceneName = "ErrorScreen";

    /// <summary>Detail lines shown at most; the log holds them all.</summary>
    public const int MaxDetails = 6;

    /// <summary>Characters of one detail line shown at most.</summary>
    public const int MaxDetailLength = 260;

    // Above anything a run-long scene may draw, so its clicks cannot reach what lies under it.
    private const int SortingOrder = 1_000_000;

    private static readonly Color Wall = Hex("#f3e6cc");
    private static readonly Color Paper = Hex("#fbf4e6");
    private static readonly Color Bar = Hex("#a8764e");
    private static readonly Color Edge = Hex("#7f5637");
    private static readonly Color Ink = Hex("#4b3a30");
    private static readonly Color Teal = Hex("#4f8a83");
    private static readonly Color TealEdge = Hex("#3b6a64");

    private readonly string? _logFile;

    /// <param name="logFile">This run's log file; shown with the home folder as "~".</param>
    public ErrorScreen(string? logFile) => _logFile = logFile is null ? null : HomeAsTilde(logFile, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The language of the screen's own words ("ja" or "en").</summary>
    public string Language { get; set; } = TextLanguages.English;

    /// <summary>The last report put on screen; null while the game has shown none.</summary>
    public ErrorReport? Shown { get; private set; }

    /// <summary>Raised when the player clicks the quit button.</summary>
    public event Action? QuitRequested;

    /// <summary>Replaces the active scene with the screen, now.</summary>
    public void Show(SceneManager scenes, ErrorReport report) => scenes.Swap(SceneName, Build(report));

    /// <summary>The screen's detached root, for a scene source to hand out instead of a scene that cannot be built.</summary>
    public IReadOnlyList<SceneObject> Build(ErrorReport report)
    {
        Shown = report;
        var texts = ErrorScreenTexts.For(Language);
        var (headline, advice) = texts.Of(report.Kind);

        var root = Box("ErrorScreen", null, 0, 0, CanvasSpace.Size.X, CanvasSpace.Size.Y, Wall);
        root.SortingOrder = SortingOrder;

        var bar = Box("TopBar", root, 0, 0, 1080, 160, Bar);
        Box("Edge", bar, 0, 152, 1080, 8, Edge);
        Label("Title", bar, 0, 0, 1080, 152, "Escape the House", 56, Paper, Alignment.Center, bold: true);

        var frame = Box("Panel", root, 50, 250, 980, 1260, Edge);
        var panel = Box("Inside", frame, 8, 8, 964, 1244, Paper);
        Label("Headline", panel, 48, 40, 868, 170, headline, 62, Ink, Alignment.Left, bold: true);
        Label("Advice", panel, 48, 220, 868, 200, advice, 38, Ink, Alignment.TopLeft);
        var details = Box("Details", panel, 32, 440, 900, 520, Wall);
        Label("Text", details, 24, 20, 852, 480, DetailText(report.Details), 32, Ink, Alignment.TopLeft);
        Label("Saves", panel, 48, 990, 868, 70, texts.SavesKept, 36, Ink, Alignment.TopLeft, bold: true);
        Label("Log", panel, 48, 1070, 868, 160, $"{texts.LogIsAt}\n{_logFile ?? "-"}", 32, Ink, Alignment.TopLeft);

        var quit = Box("QuitButton", root, 340, 1600, 400, 140, TealEdge);
        quit.AddComponent<Button>().OnClick.AddListener(() => QuitRequested?.Invoke());
        Box("Face", quit, 6, 6, 388, 128, Teal).GetComponent<Image>()!.RaycastTarget = false;
        Label("Label", quit, 0, 0, 400, 140, texts.Quit, 52, Paper, Alignment.Center, bold: true);

        Box("Floor", root, 0, 1800, 1080, 120, Bar);
        return new[] { root };
    }

    /// <summary>The first few details, each cut to a readable length, and how many more the log has.</summary>
    public static string DetailText(IReadOnlyList<string> details)
    {
        var lines = details.Take(MaxDetails)
            .Select(d => d.Length <= MaxDetailLength ? d : d[..(MaxDetailLength - 1)] + "…")
            .ToList();
        if (details.Count > MaxDetails)
            lines.Add($"(+{details.Count - MaxDetails} more)");
        return string.Join("\n", lines);
    }

    /// <summary>The path with a leading home folder written as "~", as players know it from the README.</summary>
    public static string HomeAsTilde(string path, string home)
    {
        if (string.IsNullOrEmpty(home))
            return path;
        var prefix = Path.TrimEndingDirectorySeparator(home) + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, StringComparison.Ordinal) ? "~" + Path.DirectorySeparatorChar + path[prefix.Length..] : path;
    }

    /// <summary>An object whose rectangle is given from its parent's top-left corner (the canvas's for a root), filled with a colour.</summary>
    private static SceneObject Box(string name, SceneObject? parent, float x, float y, float w, float h, Color color)
    {
        var obj = Place(name, parent, x, y, w, h);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    private static void Label(string name, SceneObject parent, float x, float y, float w, float h, string value, float size, Color color, Alignment alignment, bool bold = false)
    {
        var text = Place(name, parent, x, y, w, h).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
    }

    private static SceneObject Place(string name, SceneObject? parent, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent);
        var t = obj.Transform;
        t.Anchor = System.Numerics.Vector2.Zero;
        t.Pivot = System.Numerics.Vector2.Zero;
        t.Size = new System.Numerics.Vector2(w, h);
        t.AnchoredPosition = new System.Numerics.Vector2(x, y);
        return obj;
    }

    private static Color Hex(string hex) => Color.TryParse(hex, out var c) ? c : Color.White;
}
