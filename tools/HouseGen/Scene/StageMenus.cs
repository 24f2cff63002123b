/*
 * Builds the scene nodes and component settings for the memo, the hint panel and the menu, all
 * under one holder on the stage's canvas. The constructor only wires the top bar's buttons, naming
 * by path a manager that AddPanels creates later, so a stage needs both steps. AddPanels makes the
 * holder, lets AddMemo, AddHints and AddMenu each build a branch with its own component, then adds
 * the manager that refers to those three components. Wiring is by reference text made from a node
 * and a component type, so a button can be bound before its target component is added.
 */
using Escape.Engine.Ui;
using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// The stage's menu, hint panel and memo: the top bar's three buttons, the puzzle list, and, above the room and
/// below the start-up curtain, the memo, the hint panel and the menu with its feedback form, in that drawing order.
/// The components sit on holders that stay active, so a post keeps running while the menu is closed.
/// </summary>
public sealed class StageMenus
{
    /// <summary>
    /// Name of the string table handed to the HintPanel component; MenuTable does the same for
    /// MenuPanel. Neither is the name of a node, though the texts look alike.
    /// </summary>
    public const string HintPanelTable = "HintPanel";
    public const string MenuTable = "Menu";
    public const string GameName = "Escape the House";

    private const string Ink = "#4a3b2e";
    private const string Cream = "#fbf4e6";
    private const string Veil = "#2e2620d8";
    private const float Top = StageLayout.TopBarHeight;

    private const string HolderName = "Menus";

    private readonly HouseIndex _index;
    private readonly SceneNode _canvas;
    /// <summary>
    /// Null until AddPanels sets it. AddMemo, AddHints and AddMenu hang their branches on it, so
    /// they can only run from there.
    /// </summary>
    private SceneNode _holder = null!;

    /// <summary>Adds the memo button beside the hint button and makes the three buttons call the menu's manager.</summary>
    public StageMenus(HouseIndex index, SceneNode canvas, SceneNode menuButton, SceneNode hintButton)
    {
        _index = index;
        _canvas = canvas;
        // The menu button must already have a parent, since the memo button becomes its sibling.
        // At y 20 and 120 high it ends at 140, leaving 20 above and below in the 160-high top bar.
        MemoButton = menuButton.Parent!.Child("MemoButton", 800, 20, 120, 120);
        MemoButton.Add<Image>().Set(nameof(Image.Sprite), MenuPictures.Memo);
        // The operation names here are plain strings, so the compiler won't notice if a method of
        // MenuManager is renamed; change both together.
        Bind(menuButton, "OnMenuButtonTapped");
        Bind(hintButton, "OnHintButtonTapped");
        Bind(MemoButton, "OnMemoButtonTapped");
    }

    public SceneNode MemoButton { get; }

    // Known before the holder exists: the buttons come before it in drawing order.
    private string Manager => "@" + _canvas.Path + "/" + HolderName + "#" + nameof(MenuManager);

    /// <summary>The memo, the hint panel and the menu, drawn in that order above what came before.</summary>
    public void AddPanels()
    {
        // Must come first, because the three builders below attach to it. The order of those calls
        // is also the drawing order.
        _holder = Holder(_canvas, HolderName);
        var memo = AddMemo();
        var hints = AddHints();
        var menu = AddMenu();
        // Each reference points at the component on a branch's outer holder, not at the hidden
        // panel inside it.
        _holder.Add<MenuManager>()
            .Set(nameof(MenuManager.menuPanel), menu.RefTo<MenuPanel>())
            .Set(nameof(MenuManager.hintPanel), hints.RefTo<HintPanel>())
            .Set(nameof(MenuManager.memoPanel), memo.RefTo<MemoPanel>());
    }

    /// <summary>
    /// Works before AddPanels has run because Manager is only text computed from the canvas path;
    /// nothing is looked up here.
    /// </summary>
    private void Bind(SceneNode button, string op) =>
        button.Add<Button>().Set(nameof(Button.OnClick), Json.Event(EventOp.Call(Manager, op)));

    // The memo covers the room (its veil takes the taps meant for the room) and leaves the top bar and the
    // inventory bar free; strokes stay while it is hidden.
    private SceneNode AddMemo()
    {
        var holder = Holder(_holder, "Memo");
        // Spans y 160 to 1600, exactly from the top bar to the inventory bar. Positions of its
        // children count from its own top-left, so y 0 below means y 160 on the canvas.
        var canvas = holder.Child("MemoCanvas", 0, Top, StageLayout.CanvasWidth, StageLayout.RoomHeight).Inactive();
        canvas.Add<Image>().Set(nameof(Image.Color), Veil);
        canvas.Child("Pad", 40, 30, 1000, 1160).Add<Image>().Set(nameof(Image.Sprite), MenuPictures.MemoPad).Set(nameof(Image.RaycastTarget), false);
        // Inactive in its own right as well as through its parent, so MemoPanel is given both
        // nodes. It lies inside the pad, with 20 pixels of pad showing at the left, right and
        // bottom.
        var area = canvas.Child("DrawableArea", 60, 60, 960, 1110).Inactive();
        // The starting colour is that of pen 0 and the width equals penWidth below, which agrees
        // with the mark that starts on the first pen.
        area.Add<DrawingSurface>().Set(nameof(DrawingSurface.Color), "#fffdf6").Set(nameof(DrawingSurface.StrokeColor), MenuPictures.Pens[0].Colour).Set(nameof(DrawingSurface.StrokeWidth), 8f);
        // The component is added now, but its toolMarks are set only after the tools exist, since
        // that list is filled while they are built.
        var pen = holder.Add<MemoPen>().Set(nameof(MemoPen.surface), area.RefTo<DrawingSurface>()).Set(nameof(MemoPen.penWidth), 8f).Set(nameof(MemoPen.eraserWidth), 48f);

        var tools = canvas.Child("Tools", 0, 1230, StageLayout.CanvasWidth, 140);
        // Filled in the order Mark is called. A mark's position in this list must equal the index
        // its button passes to MarkTool: pens from 0 up, then the eraser.
        var marks = new List<string>();
        // Makes one 120-pixel button in the tool strip. It takes several operations so that one
        // tap can both choose a tool and move the mark.
        SceneNode Tool(string name, float x, string sprite, params EventOp[] ops)
        {
            var node = tools.Child(name, x, 10, 120, 120);
            node.Add<Image>().Set(nameof(Image.Sprite), sprite);
            node.Add<Button>().Set(nameof(Button.OnClick), Json.Event(ops));
            return node;
        }
        // The mark is 128 wide at offset -4, so it sticks out 4 pixels on each side of the
        // 120-pixel button. It ignores taps, which would otherwise land on the mark instead of the
        // button.
        SceneNode Mark(SceneNode tool, bool on)
        {
            var mark = tool.Child("Mark", -4, -4, 128, 128);
            mark.Active = on;
            mark.Add<Image>().Set(nameof(Image.Sprite), MenuPictures.ToolMark).Set(nameof(Image.RaycastTarget), false);
            marks.Add(mark.Ref);
            return mark;
        }
        var self = holder.RefTo<MemoPen>();
        // Buttons step by 140, so pen 0 is at x 60 and pen 1 at 200, with a gap of 20. The eraser
        // and Clear follow the pens while Close is fixed at 900: with four pens Clear spans 760 to
        // 880, but a fifth would put it on top of Close.
        for (var i = 0; i < MenuPictures.Pens.Count; i++)
        {
            var (name, colour) = MenuPictures.Pens[i];
            // The colour and the index are passed as values when the button is built, so each
            // button keeps its own. Only pen 0 starts marked.
            Mark(Tool("Pen_" + name, 60 + i * 140, MenuPictures.Pen(name), EventOp.With(self, nameof(MemoPen.UsePen), colour), EventOp.With(self, nameof(MemoPen.MarkTool), i)), i == 0);
        }
        // Equals the number of pens, which is the position the eraser's mark takes in the list
        // after theirs.
        var eraserIndex = MenuPictures.Pens.Count;
        Mark(Tool("Eraser", 60 + eraserIndex * 140, MenuPictures.Eraser, EventOp.Call(self, nameof(MemoPen.UseEraser)), EventOp.With(self, nameof(MemoPen.MarkTool), eraserIndex)), false);
        // Gets no mark and no MarkTool operation: clearing is a single action, and the tool in use
        // stays marked.
        Tool("Clear", 60 + (eraserIndex + 1) * 140, MenuPictures.ClearPage, EventOp.Call(self, nameof(MemoPen.ClearPage)));
        // Hides the memo through its own MemoPanel, unlike the close buttons of the hint panel and
        // menu, which go through the manager.
        Tool("Close", 900, "house/ui/close", EventOp.Call(holder.RefTo<MemoPanel>(), nameof(MemoPanel.Hide)));
        // Has to follow the last call to Mark, or the later tools would be missing from the list.
        pen.Set(nameof(MemoPen.toolMarks), Json.Refs(marks));

        holder.Add<MemoPanel>().Set(nameof(MemoPanel.MemoCanvas), canvas.Ref).Set(nameof(MemoPanel.DrawableArea), area.Ref);
        return holder;
    }

    private SceneNode AddHints()
    {
        var holder = Holder(_holder, "Hints");
        var puzzles = holder.Child("Puzzles");
        // One list feeds both fields below, so puzzleStates and puzzleHints run in parallel: entry
        // i of one belongs to entry i of the other. Filtering or sorting only one would pair
        // puzzles with the wrong hints.
        var states = _index.House.PuzzleHints.Select(h => h.State).ToList();
        puzzles.Add<PuzzleManager>()
            .Set(nameof(PuzzleManager.puzzleStates), Json.Strings(states))
            .Set(nameof(PuzzleManager.puzzleHints), Json.Strings(states.Select(s => Json.Asset(HintContent.Asset(s)))));

        // Covers the whole canvas, top bar and inventory bar included, where the memo covers only
        // the room.
        var panel = holder.Child("HintPanel", 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight).Inactive();
        panel.Add<Image>().Set(nameof(Image.Color), Veil);
        CloseAll(panel);

        // Left active inside the inactive panel, while HintDisplay starts inactive, so the built
        // scene has the choice showing and not a hint.
        var before = panel.Child("HintBefore", 90, 380, 900, 1100);
        before.Add<Image>().Set(nameof(Image.Sprite), MenuPictures.Card).Set(nameof(Image.RaycastTarget), false);
        var confirmation = Label(before, "Confirmation1", 70, 80, 760, 200, 50);
        var hint1 = WideButton(before, "Hint1Button", 150, 300, EventOp.Call(holder.RefTo<HintManager>(), nameof(HintManager.OnHint1ButtonPressed)));
        var confirmation2 = Label(before, "Confirmation2", 70, 560, 760, 200, 50);
        var hint2 = WideButton(before, "Hint2Button", 150, 780, EventOp.Call(holder.RefTo<HintManager>(), nameof(HintManager.OnHint2ButtonPressed)));

        var display = panel.Child("HintDisplay", 90, 240, 900, 1440).Inactive();
        // The card reaches over the lower left corner of the close button, at x 940 to 990 and y
        // 240 to 320. With its raycasts off, it doesn't take the taps there.
        display.Add<Image>().Set(nameof(Image.Sprite), MenuPictures.Card).Set(nameof(Image.RaycastTarget), false);
        var text = Label(display, "HintText", 70, 130, 760, 250, 48);
        var picture = display.Child("HintImage", 150, 420, 600, 800);
        // Gets no sprite here; HintManager receives the Image. Preserving the aspect keeps a
        // picture of another shape undistorted in the 600 x 800 box.
        picture.Add<Image>().Set(nameof(Image.PreserveAspect), true).Set(nameof(Image.RaycastTarget), false);
        var back = display.Child("BackButton", 40, 30, 120, 120);
        back.Add<Image>().Set(nameof(Image.Sprite), "house/ui/back");
        // Back to the choice, so the other hint can be opened without closing the panel.
        back.Add<Button>().Set(nameof(Button.OnClick), Json.Event(
            EventOp.Call(holder.RefTo<HintManager>(), nameof(HintManager.OnCloseButtonPressed)),
            EventOp.With(before.Ref, nameof(Escape.Engine.Scenes.SceneObject.SetActive), true)));

        // HintManager and HintPanel both hold the choice and the display node, so a change to how
        // one component shows or hides them affects the other.
        holder.Add<HintManager>()
            .Set(nameof(HintManager.puzzleManager), puzzles.RefTo<PuzzleManager>())
            .Set(nameof(HintManager.hintText), text.RefTo<Text>())
            .Set(nameof(HintManager.hintImage), picture.RefTo<Image>())
            .Set(nameof(HintManager.hintBeforePanel), before.Ref)
            .Set(nameof(HintManager.hintDisplayPanel), display.Ref)
            .Set(nameof(HintManager.hint1Button), hint1.RefTo<Button>())
            .Set(nameof(HintManager.hint2Button), hint2.RefTo<Button>());
        holder.Add<HintPanel>()
            .Set(nameof(HintPanel.panel), panel.Ref)
            .Set(nameof(HintPanel.hintBeforePanel), before.Ref)
            .Set(nameof(HintPanel.hintDisplayPanel), display.Ref)
            .Set(nameof(HintPanel.hintManager), holder.RefTo<HintManager>())
            .Set(nameof(HintPanel.localizedStringTable), HintPanelTable)
            .Set(nameof(HintPanel.HintConfirmationText), confirmation.RefTo<Text>())
            .Set(nameof(HintPanel.HintConfirmation2Text), confirmation2.RefTo<Text>())
            .Set(nameof(HintPanel.HintButtonText), hint1.Children[0].RefTo<Text>())
            .Set(nameof(HintPanel.AnswerButtonText), hint2.Children[0].RefTo<Text>());
        return holder;
    }

    private SceneNode AddMenu()
    {
        var holder = Holder(_holder, "Menu");
        var self = holder.RefTo<MenuPanel>();
        // The backdrop, MenuInside and ReportPart are siblings, each inactive, so showing one
        // doesn't show the others. MenuPanel gets a reference to each.
        var backdrop = holder.Child("MenuBackdrop", 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight).Inactive();
        backdrop.Add<Image>().Set(nameof(Image.Color), Veil);
        CloseAll(backdrop);

        var inside = holder.Child("MenuInside", 90, 400, 900, 1100).Inactive();
        inside.Add<Image>().Set(nameof(Image.Sprite), MenuPictures.Card).Set(nameof(Image.RaycastTarget), false);
        // The card is 900 wide, and the pairs are centred on x 300 and 600: 190 + 110 and 490 +
        // 110 for the switches, 240 + 60 and 540 + 60 for the links below. The single buttons
        // centre on 450.
        var se = Switch(inside, "SEToggle", 190, 90, MenuPictures.SoundOff, MenuPictures.SoundOn);
        var bgm = Switch(inside, "BGMToggle", 490, 90, MenuPictures.MusicOff, MenuPictures.MusicOn);
        // Passing null leaves the two link buttons without an operation of their own; MenuPanel
        // gets the buttons and their addresses instead.
        var line = Round(inside, "LineButton", 240, 420, MenuPictures.LinkChat, null);
        var x = Round(inside, "XButton", 540, 420, MenuPictures.LinkSocial, null);
        Round(inside, "FeedbackButton", 390, 620, MenuPictures.Feedback, EventOp.Call(self, nameof(MenuPanel.ReportPartShow)));
        var confirmation = Label(inside, "Confirmation", 70, 790, 760, 110, 46);
        Round(inside, "BackToTitleButton", 390, 910, MenuPictures.Title, EventOp.Call(self, nameof(MenuPanel.MoveToTitleScene)));

        var report = holder.Child("ReportPart", 90, 400, 900, 1100).Inactive();
        report.Add<Image>().Set(nameof(Image.Sprite), MenuPictures.Card).Set(nameof(Image.RaycastTarget), false);
        // The form and AfterMessage fill the same rectangle, and only the form starts active. They
        // are separate nodes so that one can take the other's place.
        var writing = report.Child("Report", 0, 0, 900, 1100);
        var input = writing.Child("ReportInput", 60, 80, 780, 640);
        input.Add<Image>().Set(nameof(Image.Sprite), MenuPictures.Field);
        // Made before the InputField, which needs this label to show the typed text. It starts at
        // the top left because the field takes several lines.
        var typed = Label(input, "Text", 30, 24, 720, 590, 42, align: "TopLeft");
        input.Add<InputField>().Set(nameof(InputField.TextLabel), typed.RefTo<Text>()).Set(nameof(InputField.MultiLine), true).Set(nameof(InputField.CharacterLimit), 2000);
        var send = WideButton(writing, "SendButton", 150, 820, EventOp.Call(self, nameof(MenuPanel.ReportBug)));
        var after = report.Child("AfterMessage", 0, 0, 900, 1100).Inactive();
        var result = Label(after, "Result", 70, 380, 760, 300, 56, bold: true);

        // The SendButton field takes the button's label, a Text, and not the button; the tap
        // itself is bound where the button is made.
        holder.Add<MenuPanel>()
            .Set(nameof(MenuPanel.panel), backdrop.Ref)
            .Set(nameof(MenuPanel.insidePanel), inside.Ref)
            .Set(nameof(MenuPanel.reportPart), report.Ref)
            .Set(nameof(MenuPanel.seToggle), se.RefTo<Toggle>())
            .Set(nameof(MenuPanel.bgmToggle), bgm.RefTo<Toggle>())
            .Set(nameof(MenuPanel.LineButton), line.RefTo<Button>())
            .Set(nameof(MenuPanel.XButton), x.RefTo<Button>())
            .Set(nameof(MenuPanel.lineUrl), ScreenParts.ChatAddress)
            .Set(nameof(MenuPanel.xUrl), ScreenParts.SocialAddress)
            .Set(nameof(MenuPanel.gameName), GameName)
            .Set(nameof(MenuPanel.localizedStringTable), MenuTable)
            .Set(nameof(MenuPanel.confirmationMessageDisplay), confirmation.RefTo<Text>())
            .Set(nameof(MenuPanel.resultMessageDisplay), result.RefTo<Text>())
            .Set(nameof(MenuPanel.ReportInput), input.Ref)
            .Set(nameof(MenuPanel.Report), writing.Ref)
            .Set(nameof(MenuPanel.AfterMessage), after.Ref)
            .Set(nameof(MenuPanel.SendButton), send.Children[0].RefTo<Text>());
        return holder;
    }

    // Holders cover the canvas, so what they hold is placed in canvas coordinates.
    private static SceneNode Holder(SceneNode parent, string name) =>
        parent.Child(name, 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight);

    /// <summary>
    /// The position is in canvas coordinates, so the panel passed in must start at 0, 0. The button
    /// then sits 40 pixels below the top bar.
    /// </summary>
    private void CloseAll(SceneNode panel)
    {
        var close = panel.Child("CloseButton", 940, 200, 120, 120);
        close.Add<Image>().Set(nameof(Image.Sprite), "house/ui/close");
        close.Add<Button>().Set(nameof(Button.OnClick), Json.Event(EventOp.Call(Manager, nameof(MenuManager.CloseAllPanels))));
    }

    // A switch shows its "on" face over its "off" face while on.
    private static SceneNode Switch(SceneNode parent, string name, float x, float y, string off, string on)
    {
        var node = parent.Child(name, x, y, 220, 220);
        node.Add<Image>().Set(nameof(Image.Sprite), off);
        var face = node.Child("On", 0, 0, 220, 220);
        // Ignores taps so that they reach the Toggle on the node beneath. The face starts active,
        // in step with IsOn being true.
        face.Add<Image>().Set(nameof(Image.Sprite), on).Set(nameof(Image.RaycastTarget), false);
        node.Add<Toggle>().Set(nameof(Toggle.Checkmark), face.Ref).Set(nameof(Toggle.IsOn), true);
        return node;
    }

    /// <summary>
    /// A null operation still gives a Button, only with no OnClick set, so that another component
    /// can be handed it.
    /// </summary>
    private static SceneNode Round(SceneNode parent, string name, float x, float y, string sprite, EventOp? onClick)
    {
        var node = parent.Child(name, x, y, 120, 120);
        node.Add<Image>().Set(nameof(Image.Sprite), sprite);
        var button = node.Add<Button>();
        if (onClick is { } op)
            button.Set(nameof(Button.OnClick), Json.Event(op));
        return node;
    }

    /// <summary>
    /// The label must stay the first child: callers fetch the text through Children[0]. It is 136
    /// high on a 150-high button, so the centred text sits at 68, slightly above the middle.
    /// </summary>
    private static SceneNode WideButton(SceneNode parent, string name, float x, float y, EventOp onClick)
    {
        var node = parent.Child(name, x, y, 600, 150);
        node.Add<Image>().Set(nameof(Image.Sprite), MenuPictures.WideButton);
        node.Add<Button>().Set(nameof(Button.OnClick), Json.Event(onClick));
        Label(node, "Label", 20, 0, 560, 136, 54, Cream, bold: true);
        return node;
    }

    /// <summary>
    /// Text ignores taps, so a label on a button doesn't block it. Bold is written only when asked
    /// for; otherwise the component's default stands.
    /// </summary>
    private static SceneNode Label(SceneNode parent, string name, float x, float y, float w, float h, float size, string colour = Ink,
        bool bold = false, string align = "Center")
    {
        var node = parent.Child(name, x, y, w, h);
        var text = node.Add<Text>().Set(nameof(Text.FontSize), size).Set(nameof(Text.Color), colour).Set(nameof(Text.Alignment), align).Set(nameof(Text.RaycastTarget), false);
        if (bold)
            text.Set(nameof(Text.Bold), true);
        return node;
    }
}
