using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;
using Xunit.Abstractions;

namespace Escape.Game.Tests;

/// <summary>
/// The whole game played as a player plays it, by taps only: the title, the opening, the house in its order of play
/// (docs/house.md), each clue looked at before its lock, the hint panel once with its rewarded advert, every
/// cut-scene waited out, the front door, the finale, the ending's lines and back to the title.
/// </summary>
public class PlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void The_game_is_played_from_the_title_through_the_house_to_the_ending_and_back_by_taps_alone()
    {
        using var rig = new ScreenRig();
        var player = new Player(rig);

        player.Play(Playthrough.Steps);

        Assert.Equal("TitleScene", rig.Scene);
        output.WriteLine($"{player.Taps} taps, {rig.Host.Clock.FrameCount} frames, rooms in order of first visit: {string.Join(" ", player.Rooms)}");
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level == LogLevel.Error);

        // The window plays the same taps at the same frames: its script is kept beside its test, and must follow
        // this one (ESCAPE_WRITE_PLAYTHROUGH=1 writes it anew).
        var script = string.Join("\n", player.Script.Append($"--frames {rig.Host.Clock.FrameCount + 60}")) + "\n";
        var file = Path.Combine(Path.GetDirectoryName(StageContent.Root)!, "tests", "Desktop.Tests", "Playthrough", "window-script.txt");
        if (Environment.GetEnvironmentVariable("ESCAPE_WRITE_PLAYTHROUGH") is "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, script);
        }
        Assert.True(File.Exists(file) && File.ReadAllText(file) == script,
            $"{file} does not follow the playthrough; write it anew with ESCAPE_WRITE_PLAYTHROUGH=1");
    }
}

/// <summary>The playthrough as a list of a player's acts, in the order of play.</summary>
internal static class Playthrough
{
    public static IReadOnlyList<Action<Player>> Steps { get; } =
    [
        p => p.FromTheTitle(),
        // The child's room.
        p => p.Clue("openStudyDeskUpper"), p => p.Clue("openShinkansenToyBox"),
        p => p.HintOnce(),
        p => p.Solve("openStudyDeskUpper"), p => p.Take("CrankSmall"),
        p => p.Solve("openShinkansenToyBox"), p => p.Take("ShinkansenToy"),
        p => p.ZoomClue("openStudyDeskLower", "ShinkansenToy"),
        p => p.Solve("openStudyDeskLower"), p => p.Take("CrankBig"),
        p => p.Clue("openMusicBox"), p => p.Solve("openMusicBox"),
        p => p.Clue("openMarimbaBox"), p => p.Solve("openMarimbaBox"), p => p.Take("Barellina"),
        p => p.Use("Barellina", "1_12_1"), p => p.Walk("1_18_1"), p => p.Take("ChildRoomKey"),
        p => p.Use("ChildRoomKey", "1_19_1"),
        // Living room, dining and kitchen.
        p => p.Clue("openKitchenShelf"), p => p.Solve("openKitchenShelf"), p => p.Take("Pan"),
        p => p.Use("Pan", "2_14_1"), p => p.Operate("openRefrigerator", "2_14_1"), p => p.Clue("lightStove"),
        p => p.Use("CleanedPan", "2_16_1"), p => p.Solve("lightStove"),
        p => p.Clue("openStoveShelf"), p => p.Solve("openStoveShelf"), p => p.Take("Treasure3"),
        p => p.Operate("openCupboard", "2_13_1"), p => p.Clue("openDKShelf"), p => p.Solve("openDKShelf"), p => p.Take("VerandaKey"),
        p => p.Clue("changeTVChannel"), p => p.Solve("changeTVChannel"),
        p => p.Clue("openControllerBox"), p => p.Solve("openControllerBox"), p => p.Take("Controller"),
        p => p.Clue("openAdultRoomKeyBox"), p => p.Solve("openAdultRoomKeyBox"), p => p.Take("AdultRoomKey"),
        p => p.Clue("openRecordNeedleBox"), p => p.Solve("openRecordNeedleBox"), p => p.Take("RecordNeedle"),
        // The veranda.
        p => p.Use("VerandaKey", "2_18_1"), p => p.Clue("openDryBatteryBox"),
        p => p.Operate("openACadapterBox", "9_1_1"), p => p.Take("ACadapter"),
        p => p.Solve("openDryBatteryBox"), p => p.Take("DryBattery"),
        // The bedroom.
        p => p.Use("AdultRoomKey", "7_2_1"),
        p => p.Operate("openGameCassetteBox", "6_1_1"), p => p.Take("GameCassette"),
        p => p.Operate("openRecordBox", "6_2_1"), p => p.Take("Record"),
        p => p.Use("Record", "2_7_1"), p => p.Use("RecordNeedle", "2_7_1"), p => p.Clue("operatePendulum"),
        p => p.Use("DryBattery", "6_6_1"), p => p.Solve("operatePendulum"), p => p.Clue("openDoorToEntrance"),
        p => p.Use("GameCassette", "2_23_1"), p => p.Use("Controller", "2_23_1"), p => p.Use("ACadapter", "2_23_1"),
        p => p.Clue("openTVTable"), p => p.Solve("openTVTable"), p => p.Take("Treasure2"),
        // The entrance, the corridor's cupboard and the washroom.
        p => p.Solve("openDoorToEntrance"), p => p.Operate("openPost", "3_1_1"),
        p => p.Operate("openStorageRoom", "3_2_1"), p => p.Take("Stepladder"),
        p => p.Use("Stepladder", "7_1_1"), p => p.Operate("openBreakerBox", "7_3_1"),
        p => p.Clue("switchBreaker"), p => p.Solve("switchBreaker"),
        p => p.Operate("openWashroomShelf", "4_1_1"), p => p.Take("DustCloth"),
        p => p.Clue("heatBath"), p => p.Solve("heatBath"),
        p => p.Use("ShinkansenToy", "5_5_1"), p => p.Clue("openSewingBoxKeyBox"),
        p => p.Solve("openSewingBoxKeyBox"), p => p.Take("SewingBoxKey"),
        p => p.Operate("openDressingTable", "6_10_1"), p => p.Use("DustCloth", "6_10_1"),
        p => p.Clue("openDressingTableLower"), p => p.Solve("openDressingTableLower"), p => p.Take("Treasure1"),
        p => p.Use("SewingBoxKey", "6_14_1"), p => p.Take("GussetNeedle"),
        p => p.Use("GussetNeedle", "2_10_1"), p => p.Clue("callMom"), p => p.Solve("callMom"),
        p => p.Use("Treasure1", "7_4_1"), p => p.Use("Treasure2", "7_4_1"), p => p.Use("Treasure3", "7_4_1"),
        p => p.Clue("openEntranceKeyBox"), p => p.Solve("openEntranceKeyBox"), p => p.Take("EntranceKey"),
        p => p.Finale(),
    ];
}

/// <summary>
/// A player at the shipped game: every act is taps on what the screen shows, and every tap must have the effect the
/// act expects, or the playthrough stops there saying which.
/// </summary>
internal sealed class Player(ScreenRig rig)
{
    // Longer than the longest cut-scene (the console's race, the finale).
    private const double Patience = 60;

    private readonly HouseDescription _house = SceneCommand.House();
    private readonly HashSet<string> _cluesSeen = [];

    public int Taps { get; private set; }

    /// <summary>Every input as the window's scripted options give it, at the frame it reaches the game.</summary>
    public List<string> Script { get; } = [];

    // The frame a press fed now is seen on: the next one.
    private int Next => (int)Host.Clock.FrameCount + 1;

    public List<int> Rooms { get; } = [];

    private GameHost Host => rig.Host;

    private string View => CameraManager.Instance?.CurrentPositionName ?? "";

    public void Play(IEnumerable<Action<Player>> steps)
    {
        var i = 0;
        foreach (var step in steps)
        {
            step(this);
            var error = rig.T.Logs.Lines.FirstOrDefault(l => l.Level == LogLevel.Error);
            Assert.True(error.Message is null, $"step {i}: error line: {error.Message}");
            i++;
        }
    }

    public void FromTheTitle()
    {
        rig.Load("TitleScene");
        rig.T.Advance(1);
        Tap(rig.Find("Canvas/NewGameButton"));
        RunUntil("OpeningScene");
        RunUntil(StageContent.Stage);
        rig.T.Advance(3.2);
        Arrived();
    }

    /// <summary>Looks at a lock's clue: it must be there to see, and its lock still shut.</summary>
    public void Clue(string state)
    {
        var clue = HouseHints.All.Single(h => h.State == state).Clue;
        Walk(clue.Viewpoint);
        Assert.True(Host.Store.GetInt(state) != 1, $"the clue of {state} is reached after its lock is open");
        if (clue.Thing.Length > 0)
        {
            var thing = Thing(clue.Viewpoint, clue.Thing);
            Assert.True(thing.ActiveInHierarchy, $"the clue of {state} ({clue.Thing} at {clue.Viewpoint}) is not to be seen");
            // A clue that tells its words in a message is read and the message closed.
            if (thing.DescendantsAndSelf().Select(o => o.GetComponent<TapMessageShow>()).FirstOrDefault(m => m is { IsTappable: true }) is { } message)
            {
                Tap(message.SceneObject);
                rig.T.Step(2);
                var close = rig.Find("Canvas/Message/ClosePanel");
                Assert.True(close.ActiveInHierarchy, $"the clue of {state} shows no message");
                Tap(close);
            }
        }
        _cluesSeen.Add(state);
    }

    /// <summary>A clue on an item's close-up: the item's close view opened from the bar and its hot spot tapped.</summary>
    public void ZoomClue(string state, string itemId)
    {
        Assert.True(Host.Store.GetInt(state) != 1, $"the clue of {state} is reached after its lock is open");
        Select(itemId);
        Tap(Slot(itemId));
        rig.T.Advance(0.5);
        var detail = ItemDetailUI.Instance!;
        Assert.True(detail.panelRoot!.ActiveInHierarchy, $"no close view of {itemId}");
        var hotspot = Host.World.Find("Canvas/ItemDetail")!.DescendantsAndSelf()
            .FirstOrDefault(o => o.ActiveInHierarchy && o.Name.StartsWith("ZoomHotspot", StringComparison.Ordinal) && o.Parent?.Name != "Templates");
        Assert.True(hotspot is not null, $"the close view of {itemId} has no hot spot");
        Tap(hotspot!);
        rig.T.Advance(0.5);
        Assert.True(detail.zoomView is { ActiveInHierarchy: true }, $"the hot spot of {itemId} shows no close-up");
        Tap(detail.closeButton!);
        rig.T.Advance(0.5);
        _cluesSeen.Add(state);
    }

    public void Solve(string state)
    {
        var puzzle = _house.Puzzles.Single(p => p.SaveKey == state);
        Assert.True(_cluesSeen.Contains(state), $"{state} is solved before its clue was looked at");
        Walk(puzzle.Viewpoint);
        if (puzzle.UsedItemId.Length > 0)
            Select(puzzle.UsedItemId);
        if (puzzle.Judge == JudgeKind.MatchAll)
        {
            for (var i = 0; i < puzzle.Widgets.Count; i++)
                for (var n = 0; n < puzzle.Answer[i]; n++)
                {
                    Tap(Thing(puzzle.Viewpoint, puzzle.Widgets[i]));
                    rig.T.Step(2);
                }
        }
        else
        {
            var buttons = new HouseIndex(_house).Things.Where(t => t.Thing.Tap is SequenceTap s && s.Puzzle == state)
                .ToDictionary(t => ((SequenceTap)t.Thing.Tap).Index, t => (t.Viewpoint, t.Thing.Name));
            foreach (var index in puzzle.Answer)
            {
                var (viewpoint, name) = buttons[index];
                Tap(Thing(viewpoint, name));
                rig.T.Advance(0.3);
            }
        }
        Settle();
        Assert.True(Host.Store.GetInt(state) == 1, $"{state}: the answer was entered but the lock did not open");
    }

    public void Take(string itemId)
    {
        var spot = Panel(View).DescendantsAndSelf().Select(o => o.GetComponent<TapItemGet>()).FirstOrDefault(g => g is not null && g.itemId == itemId);
        Assert.True(spot is { IsTappable: true } && spot.SceneObject.ActiveInHierarchy, $"{itemId} is not to be picked up at {View}");
        Tap(spot!.SceneObject);
        Assert.True(Item.Instance!.HasItem(itemId), $"the tap on {itemId} did not pick it up\n" + string.Join("\n", rig.T.Logs.Lines.TakeLast(12).Select(l => l.Message)));
        rig.T.Advance(0.5);
        if (ItemDetailUI.Instance?.panelRoot is { ActiveInHierarchy: true })
            Tap(ItemDetailUI.Instance.closeButton!);
        Settle();
    }

    public void Use(string itemId, string viewpoint)
    {
        Walk(viewpoint);
        var spot = Panel(viewpoint).DescendantsAndSelf().Select(o => o.GetComponent<TapItemUse>())
            .FirstOrDefault(u => u is { IsTappable: true } && u.itemUseEvents.Any(e => e?.itemId == itemId));
        Assert.True(spot is not null, $"nowhere to use {itemId} at {viewpoint}");
        Select(itemId);
        Tap(spot!.SceneObject);
        Settle();
        Assert.True(Host.Store.GetInt("use" + itemId) == 1, $"{itemId} was used at {viewpoint} but is not marked used");
    }

    public void Operate(string unlockKey, string viewpoint)
    {
        Walk(viewpoint);
        var spot = Panel(viewpoint).DescendantsAndSelf().Select(o => o.GetComponent<TapObjectInteract>()).FirstOrDefault(i => i is not null && i.unlockKey == unlockKey);
        Assert.True(spot is { IsTappable: true }, $"{unlockKey} is not to be tapped at {viewpoint}");
        Console.WriteLine("BEFORE " + Under(spot!.SceneObject) + " " + Host.Input.Pointer.IsDown);
        Tap(spot!.SceneObject);
        Settle();
        Assert.True(Host.Store.GetInt(unlockKey) == 1, $"the tap did not open {unlockKey}\n" + Recent() + "\nunder the tap: " + Under(spot.SceneObject));
    }

    /// <summary>The hint panel once: the first hint, unlocked by the rewarded advert watched to its end.</summary>
    public void HintOnce()
    {
        var puzzles = Host.World.FindComponents<PuzzleManager>().Single();
        var state = puzzles.GetPuzzleStateByIndex(puzzles.GetNextUnsolvedPuzzleIndex())!;
        Tap(rig.Find("Canvas/TopBar/HintButton"));
        rig.T.Advance(0.3);
        Tap(rig.Find("Canvas/Menus/Hints/HintPanel/HintBefore/Hint1Button"));
        rig.T.Step(3);
        Assert.True(rig.Adverts.Current is { Kind: Engine.Services.AdKind.Rewarded, IsOpen: true }, "the first hint asks for no rewarded advert");
        rig.T.Advance(5.5);
        CloseAdvert();
        rig.T.Advance(0.5);
        Assert.True(rig.Find("Canvas/Menus/Hints/HintPanel/HintDisplay").ActiveInHierarchy, "the hint does not show after the advert");
        Assert.Equal(1, Host.Store.GetInt(state + HintManager.Hint1ViewedSuffix));
        var close = Host.World.Find("Canvas/Menus")!.DescendantsAndSelf().First(o => o.Name == "CloseButton" && o.ActiveInHierarchy);
        Tap(close);
        rig.T.Advance(0.5);
        Assert.False(ControlTapObject.onGoingEvent || ControlTapObject.isOpenUI, "the hint panel keeps the gate closed");
    }

    /// <summary>The front door opened with its key, the finale, every line of the ending, and back to the title.</summary>
    public void Finale()
    {
        Use("EntranceKey", "3_1_1");
        RunUntil("EndingScene");
        var title = rig.Find("Canvas/TitleButton");
        var until = Host.Clock.UnscaledTime + Patience;
        while (!title.ActiveInHierarchy && Host.Clock.UnscaledTime < until)
        {
            TapAt(new System.Numerics.Vector2(540, 300));
            rig.T.Advance(0.5);
        }
        Assert.True(title.ActiveInHierarchy, "the ending's lines never lead to its way back");
        Tap(title);
        rig.T.Step(3);
        if (rig.InterstitialShown)
        {
            rig.T.Advance(2.5);
            CloseAdvert();
            rig.T.Step(2);
        }
        RunUntil("TitleScene");
    }

    /// <summary>Walks to a viewpoint by the cursor buttons and move spots open now, each tap checked.</summary>
    public void Walk(string to)
    {
        foreach (var (way, next) in Route(View, to))
        {
            Tap(way);
            Settle();
            Assert.True(View == next, $"the tap on {way.Path} at the way to {to} led to {View}, not {next}");
            Arrived();
        }
        Assert.Equal(to, View);
    }

    private void Arrived()
    {
        var room = int.Parse(View.Split('_')[0], System.Globalization.CultureInfo.InvariantCulture);
        if (Rooms.Contains(room))
            return;
        Rooms.Add(room);
        // A new room is looked at a while: the window's screenshot tool takes it once the controls are back.
        Script.Add($"--key Space@{Next + 60}");
        rig.T.Step(100);
    }

    // Breadth first over the house's ways out, each usable when its spot is on show now.
    private List<(SceneObject Way, string To)> Route(string from, string to)
    {
        var back = new Dictionary<string, (string From, SceneObject Way)>();
        var queue = new Queue<string>([from]);
        var seen = new HashSet<string> { from };
        while (queue.Count > 0 && !seen.Contains(to))
        {
            var at = queue.Dequeue();
            foreach (var (way, next) in WaysOut(at))
                if (seen.Add(next))
                {
                    back[next] = (at, way);
                    queue.Enqueue(next);
                }
        }
        Assert.True(seen.Contains(to), $"no open way from {from} to {to}");
        var route = new List<(SceneObject, string)>();
        for (var v = to; v != from; v = back[v].From)
            route.Insert(0, (back[v].Way, v));
        return route;
    }

    private IEnumerable<(SceneObject Way, string To)> WaysOut(string viewpoint)
    {
        var model = _house.Viewpoints.Single(v => v.Name == viewpoint);
        var navigator = CameraManager.Instance!;
        if (model.Left.Length > 0)
            yield return (navigator.LeftCursor!, model.Left);
        if (model.Right.Length > 0)
            yield return (navigator.RightCursor!, model.Right);
        if (model.Under.Length > 0)
            yield return (navigator.UnderCursor!, model.Under);
        foreach (var thing in Flatten(model.Things))
            if (thing.Tap is MoveTap move)
            {
                var spot = Panel(viewpoint).DescendantsAndSelf().FirstOrDefault(o => o.Name == thing.Name);
                if (spot is { ActiveInHierarchy: true } && spot.GetComponent<TapCameraMove>() is { Enabled: true })
                    yield return (spot, move.Target);
            }
    }

    private static IEnumerable<Thing> Flatten(IEnumerable<Thing> things) => things.SelectMany(t => Flatten(t.Children).Prepend(t));

    private void Select(string itemId)
    {
        Assert.True(Item.Instance!.HasItem(itemId), $"{itemId} is not in the bar");
        if (Item.Instance.currentItemId != itemId)
        {
            ScrollToSlot(itemId);
            Tap(Slot(itemId));
        }
        Assert.Equal(itemId, Item.Instance.currentItemId);
    }

    // A full bar scrolls: dragged until the item's slot is inside it, as a player would.
    private void ScrollToSlot(string itemId)
    {
        var viewport = rig.Find("Canvas/InventoryBar/Viewport");
        var left = HeadlessInput.CanvasCentre(viewport).X - viewport.Transform.LocalRect.Width / 2;
        var right = left + viewport.Transform.LocalRect.Width;
        for (var tries = 0; tries < 6; tries++)
        {
            var x = HeadlessInput.CanvasCentre(Slot(itemId)).X;
            if (x >= left + 80 && x <= right - 80)
                return;
            var y = HeadlessInput.CanvasCentre(viewport).Y;
            var by = Math.Clamp((left + right) / 2 - x, -700, 700);
            var from = new System.Numerics.Vector2(540 - by / 2, y);
            var to = new System.Numerics.Vector2(540 + by / 2, y);
            // Six frames from one point to the other, as the window's scripted drag moves.
            Script.Add($"--drag {Point(from)};{Point(to)}@{Next}");
            Host.Drag(from, to, 6);
            rig.T.Advance(0.3);
        }
        Assert.Fail($"the bar does not scroll to {itemId}");
    }

    private SceneObject Slot(string itemId) =>
        Host.World.FindComponents<TapItemImage>().FirstOrDefault(s => s.ItemId == itemId && s.SceneObject.ActiveInHierarchy)?.SceneObject
        ?? throw new Xunit.Sdk.XunitException($"no slot of {itemId} in the bar");

    // Every cut-scene waited out: the gate open again and no scene loading.
    private void Settle()
    {
        // A press's own feedback plays first; the cut-scene it leads to starts after it.
        rig.T.Advance(0.6);
        var until = Host.Clock.UnscaledTime + Patience;
        do
            rig.T.Step();
        while ((ControlTapObject.onGoingEvent || Host.Scenes.IsLoading || rig.Find("Canvas/EventPanel").ActiveSelf) && Host.Clock.UnscaledTime < until
               && ItemDetailUI.Instance?.panelRoot is not { ActiveInHierarchy: true } && Host.World.Find("Canvas/Message/ClosePanel") is not { ActiveInHierarchy: true });
        // An item handed over by a cut-scene shows large: closed to go on.
        if (ItemDetailUI.Instance?.panelRoot is { ActiveInHierarchy: true })
        {
            Tap(ItemDetailUI.Instance.closeButton!);
            Settle();
        }
        Assert.False(ControlTapObject.onGoingEvent, $"the gate is still closed {Patience} s after the last tap at {View}");
        Assert.False(rig.Find("Canvas/EventPanel").ActiveSelf, $"the event panel still covers {View} with the gate open");
        // The spots take taps again from the frame after the gate opens.
        rig.T.Step(2);
        // A cut-scene may have brought the view into a new room (the bedroom door, the glass door).
        if (rig.Scene == StageContent.Stage && View.Length > 0)
            Arrived();
    }

    private string Under(SceneObject obj)
    {
        var at = HeadlessInput.CanvasCentre(obj);
        return string.Join(" | ", Host.World.AllObjects().Where(o => o.ActiveInHierarchy && o.Components.Any(c => c.Enabled && c is Engine.Input.IRaycastTarget r && r.IsRaycastHit(at))).Select(o => o.Path))
            + $" (gate {ControlTapObject.onGoingEvent} {ControlTapObject.isOpenUI})";
    }

    private string Recent() => string.Join("\n", rig.T.Logs.Lines.TakeLast(15).Select(l => $"{l.Level}: {l.Message}"));

    private void RunUntil(string scene)
    {
        rig.RunUntilScene(scene, Patience);
        Assert.Equal(scene, rig.Scene);
    }

    private SceneObject Panel(string viewpoint) => rig.Find("Canvas/Panels/View_" + viewpoint);

    private SceneObject Thing(string viewpoint, string name) =>
        Panel(viewpoint).DescendantsAndSelf().FirstOrDefault(o => o.Name == name) ?? throw new Xunit.Sdk.XunitException($"no {name} at {viewpoint}");

    private void Tap(SceneObject obj)
    {
        Assert.True(obj.ActiveInHierarchy, $"{obj.Path} is not on screen to tap");
        TapAt(HeadlessInput.CanvasCentre(obj));
    }

    private void TapAt(System.Numerics.Vector2 point)
    {
        Script.Add($"--click {Point(point)}@{Next}");
        Host.TapAt(point);
        Taps++;
    }

    // The advert's close button on its placard (the window draws it; here the presenter is told).
    private void CloseAdvert()
    {
        Script.Add($"--click 540,1470@{Next}");
        Assert.True(rig.Adverts.PressClose());
    }

    private static string Point(System.Numerics.Vector2 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.X:0},{p.Y:0}");
}
