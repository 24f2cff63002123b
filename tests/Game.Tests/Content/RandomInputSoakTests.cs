using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;
using Xunit.Abstractions;

namespace Escape.Game.Tests;

/// <summary>
/// The shipped game under seeded random input: taps anywhere and on live controls, the answers of the puzzles in
/// view and the items that belong there, drags, keys, waits of any length, adverts closed or left open, scene
/// changes by the game's own buttons. Throughout: no error line, never a second scene load while one runs, the
/// input gate open again soon after input stops, and the store holding only keys the game writes.
/// ESCAPE_SOAK_EVENTS sets the events of the whole run (shared over the seeds), ESCAPE_SOAK_SEED replays one seed.
/// </summary>
public class RandomInputSoakTests(ITestOutputHelper output)
{
    // Longer than the longest cut-scene of the house (the console's race).
    private const double GateBound = 60;

    private const int SmallRun = 24_000;

    private static readonly int[] Seeds = [11, 23, 37, 41, 53, 67, 79, 83];

    [Fact]
    public void Random_input_over_every_scene_keeps_the_game_sound()
    {
        var events = int.TryParse(Environment.GetEnvironmentVariable("ESCAPE_SOAK_EVENTS"), out var n) ? n : SmallRun;
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("ESCAPE_SOAK_SEED"), out var one) ? [one] : Seeds;
        var house = SceneCommand.House();
        // Worked out on a host of its own before any soak host runs.
        GameKeys.Writes("");
        // Scenes, and the stage's panels and adverts.
        var scenesSeen = new HashSet<string>();
        foreach (var seed in seeds)
        {
            var soak = new Soak(seed, house);
            soak.Run(events / seeds.Length);
            scenesSeen.UnionWith(soak.ScenesSeen);
            output.WriteLine($"seed {seed}: {soak.Events} events, {soak.Frames} frames, met {string.Join(", ", soak.ScenesSeen.Order())}, solved {soak.Solved}, reached {soak.Viewpoints.Count} viewpoints");
        }
        if (seeds.Length > 1)
            Assert.True(scenesSeen.IsSupersetOf(["TitleScene", "OpeningScene", StageContent.Stage, "EndingScene", "menu", "hint panel", "memo", "detail view", "Interstitial advert", "Rewarded advert"]),
                "met: " + string.Join(", ", scenesSeen.Order()));
    }

    private sealed class Soak(int seed, HouseDescription house)
    {
        private readonly Random _random = new(seed);
        private readonly Queue<string> _recent = new();
        private List<SceneObject> _controls = [];
        private int _controlsAge = int.MaxValue;
        private string _controlsScene = "";
        private int _logSeen;

        public int Events { get; private set; }

        public long Frames { get; private set; }

        public int Solved { get; private set; }

        public HashSet<string> ScenesSeen { get; } = [];

        public HashSet<string> Viewpoints { get; } = [];

        private ScreenRig? _rig;

        private ScreenRig Rig => _rig!;

        private GameHost Host => Rig.Host;

        public void Run(int events)
        {
            // Each seed starts somewhere else, so every scene is met: a new game at the title, a game under way,
            // the house at its last lock, the ending.
            var start = seed % 4;
            var store = start switch
            {
                0 => new MemoryPreferenceStore(),
                1 => UnderWay(house, 7),
                2 => HouseProgress.AllDoneBut("openEntranceKeyBox", "useEntranceKey"),
                _ => UnderWay(house, 0),
            };
            using var rig = new ScreenRig(store);
            _rig = rig;
            rig.Load(start == 3 ? "EndingScene" : "TitleScene");
            for (Events = 0; Events < events; Events++)
            {
                OneEvent();
                Check();
            }
            StopInputAndCheckTheGate();
            Frames = Host.Clock.FrameCount;
            _rig = null;
        }

        private void OneEvent()
        {
            // A placard on screen takes every tap (the desktop draws it over the whole canvas): it is closed, or
            // time passes under it.
            if (Rig.Adverts.Current is { IsOpen: true })
            {
                if (_random.NextDouble() < 0.3)
                {
                    Note("close the advert");
                    Rig.Adverts.PressClose();
                    Host.StepFrames(1);
                }
                else
                {
                    Note("frames under the advert");
                    Host.StepFrames(_random.Next(1, 25));
                }
                return;
            }
            var roll = _random.NextDouble();
            if (roll < 0.28)
            {
                var point = new Vector2(_random.Next(0, 1080), _random.Next(0, 1920));
                Note($"tap {point}");
                Host.TapAt(point);
            }
            else if (roll < 0.56)
                TapLiveControl();
            else if (roll < 0.68)
                MakeProgress();
            else if (roll < 0.72)
            {
                var from = new Vector2(_random.Next(0, 1080), _random.Next(0, 1920));
                var to = new Vector2(_random.Next(0, 1080), _random.Next(0, 1920));
                Note($"drag {from} {to}");
                Host.Drag(from, to, _random.Next(1, 12));
            }
            else if (roll < 0.76)
            {
                var keys = Enum.GetValues<Key>();
                var key = keys[_random.Next(keys.Length)];
                Note($"key {key}");
                Host.PressKey(key);
            }
            else if (roll < 0.95)
            {
                var frames = _random.Next(1, 25);
                Note($"{frames} frames");
                Host.StepFrames(frames);
            }
            else if (roll < 0.985)
            {
                var seconds = _random.NextDouble() * 6;
                Note($"wait {seconds:0.00} s");
                Host.Advance(seconds);
            }
            else
                StopInputAndCheckTheGate();
        }

        private void TapLiveControl()
        {
            var scene = Host.Scenes.ActiveSceneName;
            if (_controlsAge > 15 || scene != _controlsScene)
            {
                _controls = Host.World.AllObjects().Where(o => o.ActiveInHierarchy && o.Components.Any(c => c.Enabled && c is IPointerClickHandler or IPointerDownHandler)).ToList();
                _controlsAge = 0;
                _controlsScene = scene;
            }
            _controlsAge++;
            // Only what lies on the canvas: the panels beside the one in view are off it.
            var live = _controls.Where(o => o.IsAlive && o.ActiveInHierarchy && OnCanvas(HeadlessInput.CanvasCentre(o))).ToList();
            if (live.Count == 0)
            {
                Host.StepFrames(1);
                return;
            }
            var target = live[_random.Next(live.Count)];
            Note($"tap {target.Path}");
            Host.TapAt(HeadlessInput.CanvasCentre(target));
        }

        // The puzzle in view answered, or an item used where it belongs: what makes a random run leave the first room.
        private void MakeProgress()
        {
            if (Host.Scenes.ActiveSceneName != StageContent.Stage || CameraManager.Instance?.CurrentPositionName is not { } view)
            {
                TapLiveControl();
                return;
            }
            var puzzle = house.Puzzles.FirstOrDefault(p => p.Viewpoint == view && Host.Store.GetInt(p.SaveKey) != 1);
            if (puzzle is not null && _random.NextDouble() < 0.6)
            {
                Note($"answer {puzzle.SaveKey}");
                if (puzzle.UsedItemId.Length > 0)
                    SelectItem(puzzle.UsedItemId);
                Answer(puzzle);
                if (Host.Store.GetInt(puzzle.SaveKey) == 1)
                    Solved++;
                return;
            }
            var here = Panel(view)?.DescendantsAndSelf().ToList() ?? [];
            if (here.Select(o => o.GetComponent<TapItemGet>()).FirstOrDefault(g => g is { IsTappable: true }) is { } pickUp && _random.NextDouble() < 0.7)
            {
                Note($"pick up {pickUp.itemId}");
                Host.TapAt(HeadlessInput.CanvasCentre(pickUp.SceneObject));
                return;
            }
            var uses = Panel(view)?.DescendantsAndSelf().Select(o => o.GetComponent<TapItemUse>()).Where(u => u is { IsTappable: true }).ToList() ?? [];
            foreach (var use in uses)
            {
                var item = use!.itemUseEvents.FirstOrDefault(e => e is not null && Item.Instance!.HasItem(e.itemId));
                if (item is null)
                    continue;
                Note($"use {item.itemId} on {use.SceneObject.Path}");
                SelectItem(item.itemId);
                Host.TapAt(HeadlessInput.CanvasCentre(use.SceneObject));
                return;
            }
            // On to another viewpoint: a cursor or a move spot in view.
            var navigator = CameraManager.Instance;
            var ways = new[] { navigator?.LeftCursor, navigator?.RightCursor, navigator?.UnderCursor }.OfType<SceneObject>()
                .Concat(here.Where(o => o.GetComponent<TapCameraMove>() is { IsTappable: true }))
                .Where(o => o.ActiveInHierarchy).ToList();
            if (ways.Count == 0)
            {
                TapLiveControl();
                return;
            }
            var way = ways[_random.Next(ways.Count)];
            Note($"go by {way.Path}");
            Host.TapAt(HeadlessInput.CanvasCentre(way));
        }

        private void SelectItem(string itemId)
        {
            var slot = Host.World.FindComponents<TapItemImage>().FirstOrDefault(s => s.ItemId == itemId && s.SceneObject.ActiveInHierarchy);
            if (slot is not null && Item.Instance?.currentItemId != itemId)
                Host.TapAt(HeadlessInput.CanvasCentre(slot.SceneObject));
        }

        private void Answer(Puzzle puzzle)
        {
            if (puzzle.Judge == JudgeKind.MatchAll)
            {
                for (var i = 0; i < puzzle.Widgets.Count; i++)
                {
                    if (Thing(puzzle.Viewpoint, puzzle.Widgets[i]) is not { } widget || !widget.ActiveInHierarchy)
                        return;
                    for (var k = 0; k < puzzle.Answer[i]; k++)
                        Host.TapAt(HeadlessInput.CanvasCentre(widget));
                }
                return;
            }
            var buttons = new HouseIndex(house).Things.Where(t => t.Thing.Tap is SequenceTap s && s.Puzzle == puzzle.SaveKey)
                .ToDictionary(t => ((SequenceTap)t.Thing.Tap).Index, t => (t.Viewpoint, t.Thing.Name));
            foreach (var index in puzzle.Answer)
            {
                var (viewpoint, name) = buttons[index];
                if (Thing(viewpoint, name) is not { } button || !button.ActiveInHierarchy)
                    return;
                Host.TapAt(HeadlessInput.CanvasCentre(button));
                Host.Advance(0.25);
            }
        }

        private static bool OnCanvas(Vector2 p) => p.X is >= 0 and < 1080 && p.Y is >= 0 and < 1920;

        private SceneObject? Panel(string viewpoint) => Host.World.Find("Canvas/Panels/View_" + viewpoint);

        private SceneObject? Thing(string viewpoint, string name) => Panel(viewpoint)?.DescendantsAndSelf().FirstOrDefault(o => o.Name == name);

        // Input stops: every cut-scene ends and gives the gate back; only an open menu or hint panel holds it.
        private void StopInputAndCheckTheGate()
        {
            Note("input stops");
            var until = Host.Clock.UnscaledTime + GateBound;
            while (Host.Clock.UnscaledTime < until && (ControlTapObject.onGoingEvent || (ControlTapObject.isOpenUI && !PanelShown()) || Host.Scenes.IsLoading))
            {
                Host.StepFrames(10);
                Check();
            }
            // The flags gate the house only; its start-up puts them down whatever another scene left.
            if (Host.Scenes.ActiveSceneName != StageContent.Stage)
                return;
            if (ControlTapObject.onGoingEvent && !WaitsForThePlayer())
                Fail($"the input gate is still closed {GateBound} s after input stopped, and nothing waits for the player");
            if (ControlTapObject.isOpenUI && !PanelShown())
                Fail("the gate is held for a panel that is not open");
        }

        // What keeps the gate closed on purpose until the player answers: a message, the item's close view, the
        // menu or the hint panel, an advert placard, the ending's lines.
        private bool WaitsForThePlayer() =>
            PanelShown()
            || Rig.Adverts.Current is { IsOpen: true }
            || Host.Scenes.ActiveSceneName == "EndingScene"
            || Host.World.Find("Canvas/Message/ClosePanel") is { ActiveInHierarchy: true }
            || ItemDetailUI.Instance?.panelRoot is { ActiveInHierarchy: true };

        // The stage's own screens met on the way.
        private void NoteScreens()
        {
            if (Rig.Adverts.Current is { IsOpen: true } advert)
                ScenesSeen.Add(advert.Kind + " advert");
            if (Host.Scenes.ActiveSceneName != StageContent.Stage)
                return;
            var menus = Host.World.FindComponents<MenuManager>().FirstOrDefault();
            if (menus?.menuPanel is { IsShown: true })
                ScenesSeen.Add("menu");
            if (menus?.hintPanel is { IsShown: true })
                ScenesSeen.Add("hint panel");
            if (menus?.memoPanel is { IsShown: true })
                ScenesSeen.Add("memo");
            if (ItemDetailUI.Instance?.panelRoot is { ActiveInHierarchy: true })
                ScenesSeen.Add("detail view");
        }

        private bool PanelShown()
        {
            var menus = Host.World.FindComponents<MenuManager>().FirstOrDefault();
            return menus is not null && ((menus.menuPanel.Alive() && menus.menuPanel!.IsShown) || (menus.hintPanel.Alive() && menus.hintPanel!.IsShown));
        }

        private void Check()
        {
            ScenesSeen.Add(Host.Scenes.ActiveSceneName);
            if (Events % 7 == 0)
                NoteScreens();
            if (CameraManager.Instance?.CurrentPositionName is { } view && Host.Scenes.ActiveSceneName == StageContent.Stage)
                Viewpoints.Add(view);
            var lines = Rig.T.Logs.Lines;
            for (; _logSeen < lines.Count; _logSeen++)
            {
                var line = lines[_logSeen];
                if (line.Level == LogLevel.Error)
                    Fail("error line: " + line.Message);
                if (line.Level == LogLevel.Warning && line.Message.StartsWith("Scene load of ", StringComparison.Ordinal))
                    Fail("a second scene load while one ran: " + line.Message);
            }
            if (Events % 97 == 0)
                foreach (var key in Rig.T.Store.Flushed.Keys)
                    if (!GameKeys.Writes(key))
                        Fail($"the store holds \"{key}\", a key the game never writes");
        }

        private void Note(string what)
        {
            _recent.Enqueue($"#{Events} [{Host.Scenes.ActiveSceneName} {CameraManager.Instance?.CurrentPositionName}] {what}");
            if (_recent.Count > 25)
                _recent.Dequeue();
        }

        private void Fail(string what) =>
            throw new Xunit.Sdk.XunitException($"Soak seed {seed} (replay: ESCAPE_SOAK_SEED={seed} ESCAPE_SOAK_EVENTS={Math.Max(Events + 1, 1)}), event {Events}: {what}\nlast events:\n  " + string.Join("\n  ", _recent)
            + "\nlast log lines:\n  " + string.Join("\n  ", Rig.T.Logs.Lines.TakeLast(20).Select(l => $"{l.Level}: {l.Message}")));
    }

    /// <summary>A game under way with the first <paramref name="done"/> states of the order of play done.</summary>
    private static MemoryPreferenceStore UnderWay(HouseDescription house, int done)
    {
        var states = HouseHints.All.Select(h => h.State).ToList();
        var store = HouseProgress.AllDoneBut(states.Skip(done).ToArray());
        store.SetInt("isInitializeOnce", 1);
        store.SetInt("isGoingOnGame", 1);
        store.Flush();
        return store;
    }
}

/// <summary>Every key the game writes to the store: the title's, the items', each lock's and thing's, the hints'.</summary>
internal static class GameKeys
{
    private static readonly Lazy<HashSet<string>> All = new(Collect);

    public static bool Writes(string key) => All.Value.Contains(key);

    private static HashSet<string> Collect()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal) { "isInitializeOnce", "isGoingOnGame", "BGMEnabled", "SEEnabled" };
        var house = SceneCommand.House();
        foreach (var item in house.Items)
            keys.UnionWith(["get" + item.Id, "has" + item.Id, "use" + item.Id]);
        foreach (var hint in HouseHints.All)
            keys.UnionWith([hint.State, hint.State + HintManager.Hint1ViewedSuffix, hint.State + HintManager.Hint2ViewedSuffix]);
        var store = HouseProgress.AllDoneBut();
        keys.UnionWith(store.Flushed.Keys);
        return keys;
    }
}
