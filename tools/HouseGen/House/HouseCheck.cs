/*
 * Validates a house description through a HouseIndex and returns a list of findings instead of
 * throwing at the first one. Run walks viewpoints, things, items, puzzles, room content and props
 * in turn, then asks Reachable which viewpoints a walk from "1_1_1" visits. The Check methods
 * share no state: each gets the index and a delegate that appends to Run's list, and CheckThing
 * also gets one for warnings. Names are looked up through the index from the viewpoint that uses
 * them, so an unknown viewpoint ends the checks of that puzzle or component early.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Escape.Engine.Data;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.House;

/// <summary>One finding about the house description; errors stop the generator.</summary>
public sealed record HouseProblem(bool IsError, string Where, string Message)
{
    /// <summary>
    /// Gives one line per finding, for example "error: 2_22_1: viewpoint listed twice".
    /// </summary>
    public override string ToString() => $"{(IsError ? "error" : "warning")}: {Where}: {Message}";
}

/// <summary>The checks that keep a description buildable: every name it uses resolves and every viewpoint can be reached.</summary>
public static partial class HouseCheck
{
    /// <summary>
    /// The findings come back in the order of the checks, and an empty list means none was made.
    /// One mistake can give several: without "1_1_1", the missing start is reported and so is each
    /// viewpoint not marked CutSceneOnly, because the walk has nowhere to begin.
    /// </summary>
    public static IReadOnlyList<HouseProblem> Run(HouseIndex index)
    {
        var problems = new List<HouseProblem>();
        // Error and Warn are handed to the Check methods as delegates, so they all write to this
        // one list.
        void Error(string where, string message) => problems.Add(new HouseProblem(true, where, message));
        void Warn(string where, string message) => problems.Add(new HouseProblem(false, where, message));

        var house = index.House;
        // Duplicates are looked for in the raw list because the index keeps only the first
        // viewpoint of a name; the later ones have no panel there.
        foreach (var group in house.Viewpoints.GroupBy(v => v.Name).Where(g => g.Count() > 1))
            Error(group.Key, "viewpoint listed twice");
        foreach (var vp in house.Viewpoints)
        {
            if (!ViewpointName().IsMatch(vp.Name))
                Error(vp.Name, "a viewpoint name is three numbers joined by underscores");
            else if (index.RoomOf(vp) is null)
                Error(vp.Name, $"no room {vp.RoomNumber}");
            // An empty target means there is no cursor that way, so only a name that is given has
            // to exist.
            foreach (var (way, target) in new[] { ("left", vp.Left), ("right", vp.Right), ("under", vp.Under) })
                if (target.Length > 0 && index.Viewpoint(target) is null)
                    Error(vp.Name, $"{way} names the unknown viewpoint \"{target}\"");
        }
        if (index.Viewpoint("1_1_1") is null)
            Error("house", "no start viewpoint \"1_1_1\"");
        // A conditional start is only checked for an existing viewpoint; it does not count as a
        // beginning for the walk in Reachable.
        foreach (var start in house.ConditionalStarts)
            if (index.Viewpoint(start.Viewpoint) is null)
                Error("conditional start " + start.FlagKey, $"unknown viewpoint \"{start.Viewpoint}\"");

        foreach (var panel in index.Panels)
        {
            // ThingsOf lists nested things too, so a name must be unique in the whole viewpoint
            // and not just among siblings. Resolve takes the first match in a viewpoint, so a
            // second thing of that name could not be referred to.
            var things = index.ThingsOf(panel.Viewpoint.Name);
            foreach (var group in things.GroupBy(t => t.Thing.Name).Where(g => g.Count() > 1))
                Error(panel.Viewpoint.Name, $"two things named \"{group.Key}\"");
            foreach (var thing in things)
                CheckThing(index, thing, Error, Warn);
        }

        foreach (var group in house.Items.GroupBy(i => i.Id).Where(g => g.Count() > 1))
            Error("item " + group.Key, "listed twice");
        foreach (var item in house.Items)
        {
            foreach (var (language, _) in item.Names.Where(n => n.Name.Length == 0))
                Error("item " + item.Id, $"has no name in \"{language}\"");
            // A join is checked from the item that declares it; the target only has to be a listed
            // item.
            foreach (var join in item.Joins)
                if (index.Item(join.TargetItemId) is null)
                    Error("item " + item.Id, $"combines with the unknown item \"{join.TargetItemId}\"");
        }

        // HouseIndex.Puzzle returns the first puzzle with a given save key, so a second one would
        // be hidden from each lookup by key, such as those for buttons and hooks.
        foreach (var group in house.Puzzles.GroupBy(p => p.SaveKey).Where(g => g.Count() > 1))
            Error("puzzle " + group.Key, "two judges share this save key");
        foreach (var puzzle in house.Puzzles)
            CheckPuzzle(index, puzzle, Error);

        CheckContent(index, Error);
        CheckProps(index, Error);

        var reachable = Reachable(index);
        // Viewpoints marked CutSceneOnly are exempt, since no cursor or move spot has to lead to
        // them.
        foreach (var vp in house.Viewpoints.Where(v => !v.CutSceneOnly && !reachable.Contains(v.Name)))
            Error(vp.Name, "cannot be reached from \"1_1_1\" through cursors and move spots");
        return problems;
    }

    /// <summary>The viewpoints the player can walk to from the start, through cursors and move spots.</summary>
    public static HashSet<string> Reachable(HouseIndex index)
    {
        // Names are marked as seen when they leave the queue, not when they enter it. A viewpoint
        // with two ways in can therefore be queued twice, and the second copy is dropped by the
        // failed Add, which also ends loops such as left and right leading back to each other.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        if (index.Viewpoint("1_1_1") is not null)
            queue.Enqueue("1_1_1");
        while (queue.Count > 0)
        {
            var name = queue.Dequeue();
            if (!seen.Add(name))
                continue;
            // This cannot be null: the start and each target are looked up before they are queued.
            var vp = index.Viewpoint(name)!;
            // Move spots are taken at any depth and whether or not they start hidden, so a way
            // that opens only after a puzzle still counts as a way.
            var targets = new[] { vp.Left, vp.Right, vp.Under }
                .Concat(index.ThingsOf(name).Select(t => t.Thing.Tap).OfType<MoveTap>().Select(m => m.Target));
            // Unknown targets are skipped silently here because Run and CheckThing report them
            // with the place that names them.
            foreach (var target in targets)
                if (target.Length > 0 && index.Viewpoint(target) is not null && !seen.Contains(target))
                    queue.Enqueue(target);
        }
        return seen;
    }

    /// <summary>
    /// Checks one thing against its own rules and against the viewpoint it is placed in. Findings
    /// are filed under the viewpoint and the path below its panel, such as "2_7_1/Photo_Family" for
    /// a thing at the top of the panel.
    /// </summary>
    private static void CheckThing(HouseIndex index, PlacedThing placed, Action<string, string> error, Action<string, string> warn)
    {
        var thing = placed.Thing;
        var where = placed.Viewpoint + "/" + placed.Path;
        var box = thing.Box;
        // Inside a thing that clips what it holds (a screen), a thing may reach beyond the picture: it is never seen there.
        var clipped = false;
        // The whole chain of parents counts, so a thing several levels below a clipping one is
        // exempt from the picture's bounds as well.
        for (var p = placed.Parent; p is not null; p = p.Parent)
            clipped |= p.Thing.ClipsInside;
        // The width and height must be above 0 even inside a clipping thing; only the bounds test
        // is waived there. An edge that lies exactly on the picture's border passes.
        if (box.W <= 0 || box.H <= 0
            || !clipped && (box.X < 0 || box.Y < 0 || box.Right > StageLayout.RoomWidth || box.Bottom > StageLayout.RoomHeight))
            error(where, $"box ({box.X}, {box.Y}, {box.W}, {box.H}) is not inside the 1080 x 1440 picture");
        var vp = placed.Panel.Viewpoint;
        // A scale of 1 means unscaled, and only then may a thing have children: their boxes are
        // given separately and would no longer match what is drawn.
        if (thing.RestScale <= 0)
            error(where, "a rest scale must be above 0");
        else if (thing.RestScale != 1 && thing.Children.Count > 0)
            error(where, "a thing scaled at rest cannot hold other things (their boxes would scale with it)");
        if (thing.Alpha is < 0 or > 1)
            error(where, "alpha is between 0 and 1");
        if (thing.Look == ThingLook.Baked)
        {
            // A baked thing is part of another picture; it must come and go with that picture.
            var owner = placed.PictureOwner;
            // Looks at the thing and the parents between it and the picture it is drawn into. If A
            // has its own picture and holds B, which holds this baked thing, then this thing and B
            // must start active, while A may be hidden because its picture goes with it. With no
            // owner, all parents are checked. Only the first hidden one is reported.
            foreach (var t in new[] { placed }.Concat(placed.Ancestors.TakeWhile(a => a != owner)))
                if (!t.Thing.Active)
                {
                    error(where, $"is drawn into {(owner is null ? "the viewpoint's picture" : owner.Thing.Name + "'s picture")}, which stays while \"{t.Thing.Name}\" is hidden; give it a look of its own");
                    break;
                }
            if (thing.Tap is CycleTap or RotateTap or SlideTap)
                error(where, "a widget that changes needs a look of its own (or a hidden hit area over its state pictures)");
        }
        // A cursor counts only where the viewpoint has a target for it. The overlap is a warning
        // and not an error, since part of the thing may still be free to tap.
        if (thing.Tap is not NoTap)
            foreach (var (cursor, target) in new[] { (StageLayout.LeftCursor, vp.Left), (StageLayout.RightCursor, vp.Right), (StageLayout.UnderCursor, vp.Under) })
                if (target.Length > 0 && box.Overlaps(cursor))
                    warn(where, "lies under a cursor button, which takes the taps there");

        void Names(IEnumerable<string> names, string list)
        {
            // Resolve tries this viewpoint first, then the panels' "View_" names, then a thing
            // elsewhere if just one viewpoint has it. It gives null both for an unknown name and
            // for one found in several other viewpoints.
            foreach (var name in names)
                if (index.Resolve(name, vp.Name) is null)
                    error(where, $"{list} names \"{name}\", which is no panel and no single thing");
        }
        void Item(string id)
        {
            if (index.Item(id) is null)
                error(where, $"unknown item \"{id}\"");
        }

        // Most cases carry the mistake in their guard, so a sound thing matches none of them. The
        // first match wins: a turning widget with one step and no look of its own is reported here
        // for its steps only.
        switch (thing.Tap)
        {
            case MoveTap move when index.Viewpoint(move.Target) is null:
                error(where, $"moves to the unknown viewpoint \"{move.Target}\"");
                break;
            case PickUpTap pick:
                Item(pick.ItemId);
                Names(pick.Show, "show list");
                Names(pick.Hide, "hide list");
                Names(pick.Cover, "cover list");
                if (thing.Look != ThingLook.Own)
                    warn(where, "a pick-up goes away when taken; give it a look of its own");
                break;
            case UseItemTap use:
                if (use.Uses.Count == 0)
                    error(where, "a use spot that accepts no item");
                foreach (var u in use.Uses)
                    Item(u.ItemId);
                // The second part of each entry is ignored; only the item id has to exist.
                foreach (var (id, _) in use.WrongItems)
                    Item(id);
                Names(use.Show, "show list");
                Names(use.Hide, "hide list");
                break;
            case InteractTap interact:
                if (interact.UnlockKey.Length == 0)
                    error(where, "an interactable thing needs its own unlock key");
                Names(interact.Show, "show list");
                Names(interact.Hide, "hide list");
                break;
            case MessageTap message when message.Key.Length == 0:
                error(where, "a message spot without a key");
                break;
            case CycleTap cycle when cycle.States.Count < 2:
                error(where, "a cycling widget needs two states or more");
                break;
            case RotateTap rotate when rotate.Steps < 2 || rotate.StepDegrees == 0:
                error(where, "a turning widget needs two steps or more and a step that is not 0");
                break;
            case RotateTap when thing.Look != ThingLook.Own:
                error(where, "a turning widget turns its own picture; give it a look of its own");
                break;
            case SlideTap slide when slide.Offsets.Count < 2:
                error(where, "a sliding widget needs two places or more");
                break;
            case SlideTap when thing.Look != ThingLook.Own:
                error(where, "a sliding widget moves its own picture; give it a look of its own");
                break;
            case SequenceTap seq:
                // The pattern also fails on null, so an unknown puzzle and one with another kind
                // of judge give the same error.
                if (index.Puzzle(seq.Puzzle) is not { Judge: JudgeKind.Sequence })
                    error(where, $"button of \"{seq.Puzzle}\", which is no sequence puzzle");
                // An empty id means the button needs no item.
                if (seq.RequiredItemId.Length > 0)
                    Item(seq.RequiredItemId);
                break;
            // Besides being a match-all puzzle, the puzzle must have CheckedByButton set;
            // otherwise a check button has no place there.
            case CheckTap check when index.Puzzle(check.Puzzle) is not { Judge: JudgeKind.MatchAll, CheckedByButton: true }:
                error(where, $"check button of \"{check.Puzzle}\", which is no match-all puzzle judged by a button");
                break;
        }
    }

    private static void CheckPuzzle(HouseIndex index, Puzzle puzzle, Action<string, string> error)
    {
        var where = "puzzle " + puzzle.SaveKey;
        // The names and widgets below are looked up from this viewpoint, so going on without it
        // would only add follow-on errors.
        if (index.Viewpoint(puzzle.Viewpoint) is null)
        {
            error(where, $"unknown viewpoint \"{puzzle.Viewpoint}\"");
            return;
        }
        if (puzzle.UsedItemId.Length > 0 && index.Item(puzzle.UsedItemId) is null)
            error(where, $"unknown item \"{puzzle.UsedItemId}\"");
        foreach (var name in puzzle.SolvedShow.Concat(puzzle.SolvedHide))
            if (index.Resolve(name, puzzle.Viewpoint) is null)
                error(where, $"its solved look names \"{name}\", which is no panel and no single thing");
        var things = index.ThingsOf(puzzle.Viewpoint).Select(t => t.Thing).ToList();
        if (puzzle.Judge == JudgeKind.MatchAll)
        {
            // Widgets and Answer are parallel lists: Answer[i] is the state that Widgets[i] must
            // show.
            if (puzzle.Widgets.Count == 0 || puzzle.Widgets.Count != puzzle.Answer.Count)
                error(where, "needs one answer per widget");
            for (var i = 0; i < puzzle.Widgets.Count; i++)
            {
                var widget = things.FirstOrDefault(t => t.Name == puzzle.Widgets[i]);
                // The number of states the widget can take. 0 stands for a missing thing or one
                // with another kind of tap, and both are reported as no widget.
                var states = widget?.Tap switch
                {
                    CycleTap cycle => cycle.States.Count,
                    RotateTap rotate => rotate.Steps,
                    SlideTap slide => slide.Offsets.Count,
                    _ => 0,
                };
                if (states == 0)
                    error(where, $"widget \"{puzzle.Widgets[i]}\" is no cycling, turning or sliding widget of {puzzle.Viewpoint}");
                else if (i < puzzle.Answer.Count && (puzzle.Answer[i] < 0 || puzzle.Answer[i] >= states))
                    error(where, $"answer {puzzle.Answer[i]} of \"{widget!.Name}\" is not one of its {states} states");
            }
        }
        else
        {
            // Buttons are gathered from the whole house, not just the puzzle's viewpoint, and
            // matched by save key. With the indexes 0, 1 and 2, the answer 2, 0, 3 gives an error
            // for step 3.
            var buttons = index.Things.Select(t => t.Thing.Tap).OfType<SequenceTap>().Where(s => s.Puzzle == puzzle.SaveKey).Select(s => s.Index).ToHashSet();
            if (buttons.Count == 0)
                error(where, "no button reports to this judge");
            foreach (var step in puzzle.Answer.Where(a => !buttons.Contains(a)))
                error(where, $"answer step {step} has no button");
        }
    }

    private static void CheckContent(HouseIndex index, Action<string, string> error)
    {
        var house = index.House;
        // Maps the simple names of the game's concrete component classes to their types, so a
        // description can name a class without its namespace. Two such classes must not share a
        // simple name, even in different namespaces: ToDictionary throws on the second.
        var types = typeof(Escape.Game.GameAssembly).Assembly.GetTypes()
            .Where(t => typeof(Escape.Engine.Scenes.Component).IsAssignableFrom(t) && !t.IsAbstract)
            .ToDictionary(t => t.Name, StringComparer.Ordinal);
        var animators = house.Animators.Select(a => a.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var placed in index.Things.Where(t => t.Thing.Animator.Length > 0 && !animators.Contains(t.Thing.Animator)))
            error(placed.Viewpoint + "/" + placed.Path, $"plays the unknown animator \"{placed.Thing.Animator}\"");

        // Both sets span all components, so clashes are found between entries far apart in the
        // list: the same class twice on one object, or two effects on one button.
        var places = new HashSet<(string Host, string Type)>();
        var effects = new HashSet<(string Viewpoint, string Button)>();
        foreach (var component in house.Components)
        {
            var where = $"{component.Type} at {component.Viewpoint}";
            // An unknown class does not end the checks. The type stays null, which skips the field
            // and operation tests, while the names the component uses are still checked.
            if (!types.TryGetValue(component.Type, out var type))
                error(where, "is no room-content class of the game");
            if (index.Viewpoint(component.Viewpoint) is null)
            {
                error(where, $"unknown viewpoint \"{component.Viewpoint}\"");
                continue;
            }
            // Unlike the show and hide lists, this accepts no panel: Resolve then succeeds with a
            // null Thing, which is reported as well. Callers get null after the error and need not
            // report it again.
            PlacedThing? Thing(string name, string what)
            {
                var found = index.Resolve(name, component.Viewpoint);
                if (found?.Thing is null)
                    error(where, $"{what} names \"{name}\", which is no single thing");
                return found?.Thing;
            }
            string host;
            // The host comes from the thing that was found, which may sit in another viewpoint
            // than the component. If none was found, it stays empty and the test for a second
            // component is skipped.
            if (component.On.Length > 0)
                host = Thing(component.On, "sits on") is { } on ? on.Viewpoint + "/" + on.Path : "";
            else
            {
                host = component.Viewpoint + "/" + component.HolderName;
                // A component that sits on no thing gets a holder directly under its viewpoint,
                // and a thing of the same name there would make that name ambiguous.
                if (index.ThingsOf(component.Viewpoint).Any(t => t.Thing.Name == component.HolderName))
                    error(where, $"its holder \"{component.HolderName}\" has the name of a thing of {component.Viewpoint}");
            }
            if (host.Length > 0 && !places.Add((host, component.Type)))
                error(where, $"a second {component.Type} on {host}");

            foreach (var field in component.Fields)
            {
                if (type is not null && !HasSceneMember(type, field.Name))
                    error(where, $"{component.Type} has no field \"{field.Name}\" scene data can set");
                // Only values that refer to something need a lookup; texts, numbers and flags
                // match no case. Things may be panels here, but the owner of a component must be a
                // thing.
                switch (field.Value)
                {
                    case FieldValue.ThingRef thing when index.Resolve(thing.Name, component.Viewpoint) is null:
                        error(where, $"{field.Name} names \"{thing.Name}\", which is no panel and no single thing");
                        break;
                    case FieldValue.ThingList list:
                        foreach (var name in list.Names.Where(n => index.Resolve(n, component.Viewpoint) is null))
                            error(where, $"{field.Name} names \"{name}\", which is no panel and no single thing");
                        break;
                    case FieldValue.ComponentRef owned:
                        // Called for the error it reports; the thing itself is not needed.
                        Thing(owned.Owner, field.Name);
                        break;
                    case FieldValue.ScreenRef screen when !StageFrame.ScreenObjects.Contains(screen.Path):
                        error(where, $"{field.Name} names \"{screen.Path}\", which is none of the stage's screen objects");
                        break;
                    case FieldValue.JudgeRef judge when index.Puzzle(judge.Puzzle) is null:
                        error(where, $"{field.Name} names the unknown puzzle \"{judge.Puzzle}\"");
                        break;
                }
            }

            foreach (var hook in component.Hooks)
            {
                // These four hooks name an operation to call on the component. An EffectHook has
                // none and is left to the switch below.
                if (hook is ContentHook.SolvedHook or ContentHook.RestoredHook or ContentHook.UsedHook or ContentHook.TappedHook
                    && type is not null)
                {
                    var op = hook switch
                    {
                        ContentHook.SolvedHook h => h.Op,
                        ContentHook.RestoredHook h => h.Op,
                        ContentHook.UsedHook h => h.Op,
                        ContentHook.TappedHook h => h.Op,
                        _ => "",
                    };
                    // The operation must be a public instance method without parameters; one
                    // inherited from a base class counts too.
                    if (type.GetMethod(op, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is null)
                        error(where, $"{component.Type} has no operation {op}()");
                }
                switch (hook)
                {
                    case ContentHook.SolvedHook solved when index.Puzzle(solved.Puzzle) is null:
                        error(where, $"answers the unknown puzzle \"{solved.Puzzle}\"");
                        break;
                    case ContentHook.RestoredHook restored:
                        // A puzzle's solved look and a restore hook exclude each other, so that
                        // only one of them sets the room when the puzzle is restored. This error
                        // is filed under the puzzle, not the component.
                        if (index.Puzzle(restored.Puzzle) is not { } puzzle)
                            error(where, $"restores the unknown puzzle \"{restored.Puzzle}\"");
                        else if (puzzle.SolvedShow.Count > 0 || puzzle.SolvedHide.Count > 0)
                            error("puzzle " + puzzle.SaveKey, "its restore is answered by room content; it cannot also switch a solved look of its own");
                        break;
                    case ContentHook.UsedHook used:
                        // The spot must be a use spot and must accept this very item; All is also
                        // true for an empty list, so a spot without uses fails too.
                        if (Thing(used.Spot, "is used at") is { } spot
                            && (spot.Thing.Tap is not UseItemTap use || use.Uses.All(u => u.ItemId != used.ItemId)))
                            error(where, $"\"{used.Spot}\" is no use spot for \"{used.ItemId}\"");
                        break;
                    case ContentHook.TappedHook tapped:
                        if (Thing(tapped.Thing, "is tapped at") is { } tap && tap.Thing.Tap is not InteractTap)
                            error(where, $"\"{tapped.Thing}\" is no interactable thing");
                        break;
                    case ContentHook.EffectHook effect:
                        if (Thing(effect.Button, "gives the feedback of") is { } button)
                        {
                            if (button.Thing.Tap is not SequenceTap)
                                error(where, $"\"{effect.Button}\" is no sequence button");
                            else if (!effects.Add((button.Viewpoint, button.Path)))
                                error(where, $"\"{effect.Button}\" already has a feedback effect");
                        }
                        break;
                }
            }
        }
    }

    // What scene data may set: a public field, a public property with a public setter, or a member marked [SceneField].
    private static bool HasSceneMember(Type type, string name)
    {
        // Each class is searched for its own members only and the loop climbs to the base.
        // Reflection on a derived type does not return the private fields of its base classes, so
        // a marked private field there would otherwise be missed.
        for (var t = type; t is not null; t = t.BaseType)
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            if (t.GetField(name, Declared) is { } field && (field.IsPublic || field.IsDefined(typeof(SceneFieldAttribute))))
                return true;
            // A property without any setter fails even when marked; the mark only stands in for a
            // setter that is not public.
            if (t.GetProperty(name, Declared) is { } property
                && (property.SetMethod is { IsPublic: true } || property.SetMethod is not null && property.IsDefined(typeof(SceneFieldAttribute))))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Anchored at both ends: "2_22_1" matches, while "2_22" and "View_2_22_1" do not.
    /// </summary>
    [GeneratedRegex(@"^\d+_\d+_\d+$")]
    private static partial Regex ViewpointName();
}
