/*
 * Assembles a stage's menu, hint panel and memo in code and exposes their parts, so a test can tap
 * controls and read what is shown. The constructor writes the text tables, starts the advertising
 * rig on them, builds the three panels under one detached root, and binds the buttons that open
 * and close them. Only then does the root enter the scene and the adverts settle. Tests afterwards
 * act through Tap, Solve and Settle, and Dispose releases the host before the tables it reads.
 */
using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>
/// A stage's menu, hint panel and memo on the simulated advertising network, wired as the stage scene wires them:
/// the puzzle list over <see cref="States"/>, the hint panel with its two views, the menu with its switches, links
/// and feedback form, the memo with a drawing pad, the three top-bar buttons and the close control, the rewarded and
/// interstitial adverts, and text tables "HintTable", "HintPanel" and "Menu" (the same in both languages).
/// </summary>
internal sealed class MenuRig : IDisposable
{
    /// <summary>
    /// Each name serves twice: as the store key that Solve sets, and as the stem of the puzzle's
    /// hint text keys and pictures.
    /// </summary>
    public static readonly string[] DefaultStates = ["openBox", "useKey", "openDoor"];

    /// <summary>
    /// A constant, since it is the default of a constructor parameter; a test that passes its own
    /// JSON replaces the whole table, not single entries.
    /// </summary>
    public const string HintPanelTable = """
        { "AdConfirmationForHint": "Watch an advert for a hint?", "AdConfirmation2ForHint": "Watch an advert for the answer?",
          "ViewHint": "Hint", "ViewAnswer": "Answer" }
        """;

    public const string MenuTable = """{ "Confirmation": "Back to the title?", "Send": "Send", "Error": "Error", "Success": "Thank you" }""";

    /// <summary>The host's first scene, where the rig builds the stage's objects.</summary>
    public const string StageSceneName = "Empty";

    /// <summary>
    /// The folder of text tables that the host uses as its content root, so it has to exist for as
    /// long as the host runs.
    /// </summary>
    private readonly TempContent _text;

    /// <summary>
    /// The two callbacks run at different moments: network after the advertising rig has started
    /// but before an advert is added, setUp when the panels are wired but not yet in the scene. A
    /// null hintRecords gives every puzzle a hint record.
    /// </summary>
    public MenuRig(string[]? states = null, int? hintRecords = null, bool rewarded = true, bool interstitial = true,
        string hintPanelTable = HintPanelTable, string menuTable = MenuTable, Action<MenuRig>? setUp = null,
        Action<AdRig>? network = null)
    {
        // States comes first because the hint table, the puzzle list and the hint records are all
        // derived from it.
        States = states ?? DefaultStates;
        // The state "openBox" yields the entries openBox_Hint1 with "openBox one" and
        // openBox_Hint2 with "openBox two". Names go into the JSON unescaped, so they must not
        // contain quotes or backslashes.
        _text = new TempContent()
            .WriteTable("HintTable", "{" + string.Join(",", States.Select(s => $"\"{s}_Hint1\": \"{s} one\", \"{s}_Hint2\": \"{s} two\"")) + "}")
            .WriteTable("HintPanel", hintPanelTable)
            .WriteTable("Menu", menuTable);
        // The title scene is registered under the name the menu uses, so that going back to the
        // title has a scene to load.
        Ads = new AdRig(scenes: new CodeSceneSource().Add(MenuPanel.TitleScene, () => new SceneObject("Title")), contentRoot: _text.Root);
        Ads.Started();
        // Scripted outcomes must be in place before the adverts are added below, since those load
        // at once and would otherwise meet the default answers.
        network?.Invoke(Ads);
        if (rewarded)
            Ads.Add<ShowRewardAds>("Rewarded", c => c.adUnitId_Android = "test-rewarded");
        if (interstitial)
            Ads.Add<ShowInterstitialAds>("Interstitial", c => c.adUnitId_Android = "test-interstitial");

        var root = new SceneObject("Stage");
        root.Transform.Size = new Vector2(1080, 1920);
        Puzzles = root.AddComponent<PuzzleManager>();
        Puzzles.puzzleStates = States.ToList();
        // With the three default states and hintRecords 1, only "openBox" gets a record while the
        // puzzle list still holds three names. A number above the count of states simply gives
        // them all, and zero gives an empty list.
        Puzzles.puzzleHints = States.Take(hintRecords ?? States.Length)
            .Select(s => (HintData?)new HintData { hintKey1 = s + "_Hint1", hintKey2 = s + "_Hint2", hintImage1 = "hints/" + s + "_1", hintImage2 = "hints/" + s + "_2" })
            .ToList();

        // The memo lies under the menu and the hint panel, which open on top of it.
        BuildMemo(root);
        // Needs Puzzles, which the hint manager is given at the end of this call.
        BuildHints(root);
        BuildMenu(root);

        // The manager comes after the panels because it takes references to all three, and the
        // top-bar buttons come after the manager because they bind to its methods.
        Manager = root.AddComponent<MenuManager>();
        Manager.menuPanel = Menu;
        Manager.hintPanel = HintPanel;
        Manager.memoPanel = Memo;
        MenuButton = Button(root, "MenuButton", 20, 20, Manager, nameof(MenuManager.OnMenuButtonTapped));
        HintButton = Button(root, "HintButton", 940, 20, Manager, nameof(MenuManager.OnHintButtonTapped));
        MemoButton = Button(root, "MemoButton", 800, 20, Manager, nameof(MenuManager.OnMemoButtonTapped));
        // BuildMenu creates the close control before the manager exists, so its binding is added
        // here.
        Close.GetComponent<Button>()!.OnClick.Bindings.Add(new SceneEventBinding(Manager, nameof(MenuManager.CloseAllPanels)));
        // The last chance to change the wiring while the root is still outside the scene.
        setUp?.Invoke(this);
        T.Scene.AddRoot(root);
        Ads.Settle();
    }

    public string[] States { get; }

    public AdRig Ads { get; }

    public GameTestHost T => Ads.T;

    /// <summary>
    /// The cast throws if the host was given another kind of poster.
    /// </summary>
    public FakeFormPoster Poster => (FakeFormPoster)T.Services.Http;

    public RecordingUrlOpener Browser => (RecordingUrlOpener)T.Services.Browser;

    public PuzzleManager Puzzles { get; }

    public MenuManager Manager { get; }

    public SceneObject MenuButton { get; }

    public SceneObject HintButton { get; }

    public SceneObject MemoButton { get; }

    // Hint panel
    public HintPanel HintPanel { get; private set; } = null!;
    public HintManager Hints { get; private set; } = null!;
    public SceneObject HintRoot { get; private set; } = null!;
    public SceneObject Before { get; private set; } = null!;
    public SceneObject Display { get; private set; } = null!;
    public Button Hint1 { get; private set; } = null!;
    public Button Hint2 { get; private set; } = null!;
    public Text HintText { get; private set; } = null!;
    public Image HintImage { get; private set; } = null!;
    /// <summary>
    /// In the order: first confirmation, second confirmation, first hint button, second hint
    /// button.
    /// </summary>
    public Text[] HintLabels { get; private set; } = null!;

    // Menu
    public MenuPanel Menu { get; private set; } = null!;
    public SceneObject Backdrop { get; private set; } = null!;
    public SceneObject Inside { get; private set; } = null!;
    public SceneObject ReportPart { get; private set; } = null!;
    public SceneObject Report { get; private set; } = null!;
    public SceneObject After { get; private set; } = null!;
    public InputField Field { get; private set; } = null!;
    public Text Result { get; private set; } = null!;
    public Text SendLabel { get; private set; } = null!;
    public Text Confirmation { get; private set; } = null!;
    public Toggle SeToggle { get; private set; } = null!;
    public Toggle BgmToggle { get; private set; } = null!;
    public SceneObject Line { get; private set; } = null!;
    public SceneObject X { get; private set; } = null!;
    public SceneObject Close { get; private set; } = null!;

    // Memo
    public MemoPanel Memo { get; private set; } = null!;
    public SceneObject MemoCanvas { get; private set; } = null!;
    public SceneObject DrawableArea { get; private set; } = null!;
    public DrawingSurface Pad { get; private set; } = null!;

    /// <summary>Adverts that answer as <paramref name="outcome"/> from the start (the rig's adverts load at once).</summary>
    public static Action<AdRig> Rewarded(string outcome, bool grant = true, bool reachable = true) => ads =>
    {
        // The grant is set after the outcome is applied, so the argument has the last word on
        // whether a reward is given.
        AdOutcome.Apply(ads.Script(AdKind.Rewarded), outcome);
        ads.Script(AdKind.Rewarded).GrantReward = grant;
        ads.Reachability.IsReachable = reachable;
    };

    /// <summary>How often the menus' opening sound has started.</summary>
    public int MenuSounds => SoundRig.Started(T, MenuManager.OpenSound);

    /// <summary>
    /// Reads a static field, so the value belongs to the whole process and not to this rig alone.
    /// </summary>
    public bool GateClosed => ControlTapObject.onGoingEvent;

    /// <summary>
    /// Names the open panels in the fixed order menu, hint, memo, whatever order they opened in:
    /// menu and memo together give "menu,memo", and none gives an empty string.
    /// </summary>
    public string Shown =>
        string.Join(",", new[] { Menu.IsShown ? "menu" : null, HintPanel.IsShown ? "hint" : null, Memo.IsShown ? "memo" : null }.OfType<string>());

    /// <summary>Solves the puzzles at these indexes in the store.</summary>
    public void Solve(params int[] indexes)
    {
        // With the default states, Solve(0, 2) stores 1 under "openBox" and "openDoor". An index
        // outside the list throws, after the earlier ones have been written.
        foreach (var i in indexes)
            T.Store.SetInt(States[i], 1);
    }

    public void Tap(SceneObject obj) => T.Host.TapOn(obj);

    /// <summary>Lets text lookups, tweens and advert events of the coming frames arrive.</summary>
    public void Settle(int frames = 3) => T.Step(frames);

    /// <summary>
    /// The host goes first, as its content root is the folder deleted after it.
    /// </summary>
    public void Dispose()
    {
        Ads.Dispose();
        _text.Dispose();
    }

    /// <summary>
    /// Both components sit on the holder, which stays active, while the visible HintRoot beneath it
    /// starts switched off. Of its two views only Before is active in itself, so switching HintRoot
    /// on alone shows the confirmation view and not the hint.
    /// </summary>
    private void BuildHints(SceneObject root)
    {
        var holder = Child(root, "Hints", 0, 0, 1080, 1920);
        HintPanel = holder.AddComponent<HintPanel>();
        Hints = holder.AddComponent<HintManager>();
        HintRoot = Child(holder, "HintPanel", 0, 0, 1080, 1920);
        HintRoot.AddComponent<Image>();
        Before = Child(HintRoot, "HintBefore", 0, 400, 1080, 800);
        var confirmation = Child(Before, "Confirmation1", 0, 0, 1080, 100).AddComponent<Text>();
        var confirmation2 = Child(Before, "Confirmation2", 0, 300, 1080, 100).AddComponent<Text>();
        // Positions add up through the parents: this button lies at 100, 150 inside a view at 0,
        // 400, so its corner is at 100, 550 of the stage root.
        var b1 = Child(Before, "Hint1Button", 100, 150, 400, 120);
        b1.AddComponent<Image>();
        Hint1 = b1.AddComponent<Button>();
        Hint1.OnClick.Bindings.Add(new SceneEventBinding(Hints, nameof(HintManager.OnHint1ButtonPressed)));
        var l1 = Child(b1, "Label", 0, 0, 400, 120).AddComponent<Text>();
        var b2 = Child(Before, "Hint2Button", 100, 450, 400, 120);
        b2.AddComponent<Image>();
        Hint2 = b2.AddComponent<Button>();
        Hint2.OnClick.Bindings.Add(new SceneEventBinding(Hints, nameof(HintManager.OnHint2ButtonPressed)));
        var l2 = Child(b2, "Label", 0, 0, 400, 120).AddComponent<Text>();
        Display = Child(HintRoot, "HintDisplay", 0, 400, 1080, 1000);
        HintText = Child(Display, "Text", 0, 0, 1080, 200).AddComponent<Text>();
        HintImage = Child(Display, "Picture", 0, 200, 800, 600).AddComponent<Image>();
        Display.SetActive(false);
        HintRoot.SetActive(false);
        HintLabels = [confirmation, confirmation2, l1, l2];
        // The labels start with a text that is in none of the default tables, so a label still
        // reading "scene" has not been filled in.
        foreach (var label in HintLabels)
            label.Value = "scene";

        HintPanel.panel = HintRoot;
        HintPanel.hintBeforePanel = Before;
        HintPanel.hintDisplayPanel = Display;
        HintPanel.hintManager = Hints;
        HintPanel.localizedStringTable = "HintPanel";
        HintPanel.HintConfirmationText = confirmation;
        HintPanel.HintConfirmation2Text = confirmation2;
        HintPanel.HintButtonText = l1;
        HintPanel.AnswerButtonText = l2;
        Hints.puzzleManager = Puzzles;
        Hints.hintText = HintText;
        Hints.hintImage = HintImage;
        Hints.hintBeforePanel = Before;
        Hints.hintDisplayPanel = Display;
        Hints.hint1Button = Hint1;
        Hints.hint2Button = Hint2;
    }

    /// <summary>
    /// The component sits on the holder, which stays active; the backdrop, the inside panel and the
    /// report part are separate children, each switched off by itself.
    /// </summary>
    private void BuildMenu(SceneObject root)
    {
        var holder = Child(root, "Menu", 0, 0, 1080, 1920);
        Menu = holder.AddComponent<MenuPanel>();
        Backdrop = Child(holder, "Backdrop", 0, 0, 1080, 1920);
        Backdrop.AddComponent<Image>();
        // A child of the backdrop, so it appears and disappears with it. It gets no target here
        // because the manager is made later.
        Close = Button(Backdrop, "Close", 940, 160, null, null);
        Inside = Child(holder, "Inside", 90, 300, 900, 1200);
        // Also adds the image and hands the object back, so the expression ends in the toggle
        // while both components share one object.
        SeToggle = Child(Inside, "SE", 100, 100, 200, 200).Also(o => o.AddComponent<Image>()).AddComponent<Toggle>();
        BgmToggle = Child(Inside, "BGM", 400, 100, 200, 200).Also(o => o.AddComponent<Image>()).AddComponent<Toggle>();
        // The two link buttons get no binding here; the menu panel receives their Button
        // components further down, together with the addresses.
        Line = Button(Inside, "Line", 100, 400, null, null);
        X = Button(Inside, "X", 400, 400, null, null);
        Confirmation = Child(Inside, "Confirmation", 0, 700, 900, 100).AddComponent<Text>();
        Confirmation.Value = "scene";
        Button(Inside, "Feedback", 100, 900, Menu, nameof(MenuPanel.ReportPartShow));
        Button(Inside, "BackToTitle", 400, 900, Menu, nameof(MenuPanel.MoveToTitleScene));
        ReportPart = Child(holder, "ReportPart", 90, 300, 900, 1200);
        Report = Child(ReportPart, "Report", 0, 0, 900, 1200);
        var input = Child(Report, "ReportInput", 50, 50, 800, 600);
        input.AddComponent<Image>();
        Field = input.AddComponent<InputField>();
        Field.TextLabel = Child(input, "Text", 0, 0, 800, 600).AddComponent<Text>();
        var send = Button(Report, "SendButton", 300, 800, Menu, nameof(MenuPanel.ReportBug));
        SendLabel = Child(send, "Label", 0, 0, 200, 100).AddComponent<Text>();
        SendLabel.Value = "scene";
        After = Child(ReportPart, "AfterMessage", 0, 0, 900, 1200);
        Result = Child(After, "Result", 0, 0, 900, 200).AddComponent<Text>();
        // Report stays active inside its switched-off parent, so showing the report part brings up
        // the form and not the result message.
        After.SetActive(false);
        ReportPart.SetActive(false);
        Inside.SetActive(false);
        Backdrop.SetActive(false);

        Menu.panel = Backdrop;
        Menu.insidePanel = Inside;
        Menu.reportPart = ReportPart;
        Menu.seToggle = SeToggle;
        Menu.bgmToggle = BgmToggle;
        Menu.LineButton = Line.GetComponent<Button>();
        Menu.XButton = X.GetComponent<Button>();
        Menu.lineUrl = "https://line.example.org/account";
        Menu.xUrl = "https://x.example.org/profile";
        Menu.gameName = "Escape";
        Menu.localizedStringTable = "Menu";
        Menu.confirmationMessageDisplay = Confirmation;
        Menu.resultMessageDisplay = Result;
        // The panel takes the input's scene object, whereas Field exposes the InputField component
        // on that same object.
        Menu.ReportInput = input;
        Menu.Report = Report;
        Menu.AfterMessage = After;
        // Despite the field's name this is the text label on the send button, not the button
        // itself.
        Menu.SendButton = SendLabel;
    }

    /// <summary>
    /// The component stays on the active holder. The drawing area is a child of the canvas and both
    /// start switched off, so both must be switched on before the pad can be seen.
    /// </summary>
    private void BuildMemo(SceneObject root)
    {
        var holder = Child(root, "Memo", 0, 0, 1080, 1920);
        Memo = holder.AddComponent<MemoPanel>();
        MemoCanvas = Child(holder, "MemoCanvas", 0, 160, 1080, 1440);
        MemoCanvas.AddComponent<Image>();
        DrawableArea = Child(MemoCanvas, "DrawableArea", 40, 40, 1000, 1200);
        Pad = DrawableArea.AddComponent<DrawingSurface>();
        MemoCanvas.SetActive(false);
        DrawableArea.SetActive(false);
        Memo.MemoCanvas = MemoCanvas;
        Memo.DrawableArea = DrawableArea;
    }

    // The close control and the top-bar buttons sit above the panels, as in the stage.
    private SceneObject Button(SceneObject parent, string name, float x, float y, Component? target, string? op)
    {
        var obj = Child(parent, name, x, y, 120, 120);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        // Without a target or a method name the button is created with no click binding, which
        // leaves the caller free to add one.
        if (target is not null && op is not null)
            button.OnClick.Bindings.Add(new SceneEventBinding(target, op));
        return obj;
    }

    /// <summary>
    /// Anchor and pivot are both zero, so x and y measure from the parent's origin corner to the
    /// child's, and not between centres.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name);
        parent.AddChild(obj);
        obj.Transform.Anchor = Vector2.Zero;
        obj.Transform.Pivot = Vector2.Zero;
        obj.Transform.Size = new Vector2(w, h);
        obj.Transform.AnchoredPosition = new Vector2(x, y);
        return obj;
    }
}

internal static class ObjectSetUp
{
    /// <summary>
    /// Runs the set-up at once and returns the same object, so that it can stand in the middle of a
    /// call chain.
    /// </summary>
    public static SceneObject Also(this SceneObject obj, Action<SceneObject> setUp)
    {
        setUp(obj);
        return obj;
    }
}
