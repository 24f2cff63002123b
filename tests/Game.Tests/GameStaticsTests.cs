using System.Reflection;

namespace Escape.Game.Tests;

/// <summary>
/// Every static of the game that holds run-long state is brought back to its start-of-run value by the test
/// host's reset, so no test sees what an earlier one left (see <see cref="StaticsCheck"/> for what counts).
/// </summary>
public class GameStaticsTests
{
    private static readonly Type[] GameTypes = StaticsCheck.WrittenTypes(GameAssembly.Assembly).ToArray();

    [Fact]
    public void Every_type_of_the_game_with_run_long_state_has_a_reset_the_test_host_calls()
    {
        AssertNone(StaticsCheck.WithoutReset(GameTypes));
        Assert.Equal(
            GameTypes.Select(StaticsCheck.ResetOf).OfType<MethodInfo>().OrderBy(ByName),
            GameTestHost.Resets.OrderBy(ByName));
    }

    [Fact]
    public void The_test_hosts_reset_brings_every_static_of_the_game_back_to_its_start_of_run_value()
    {
        var state = StaticsCheck.StateNames(GameTypes).ToList();
        // The walk sees plain fields, auto-properties and readonly collections alike.
        Assert.Contains("ControlTapObject.onGoingEvent", state);
        Assert.Contains("CameraManager.Instance", state);
        Assert.Contains("LocalizationManager.tableCache", state);
        Assert.DoesNotContain("ItemDetailUI.EntryOffset", state);

        AssertNone(StaticsCheck.ResetMismatches(GameTypes, GameTestHost.ResetGameStatics));
    }

    [Fact]
    public void The_check_reports_state_without_a_reset_and_a_field_the_reset_forgets()
    {
        Type[] types = [typeof(Forgetful), typeof(Unresettable), typeof(Tidy)];
        Assert.Equal([typeof(Unresettable).FullName + ": run-long state (Unresettable.Name) but no static void ResetForTests()"],
            StaticsCheck.WithoutReset(types));

        var mismatches = StaticsCheck.ResetMismatches([typeof(Forgetful), typeof(Tidy), typeof(SharedLock)], () =>
        {
            Forgetful.ResetForTests();
            Tidy.ResetForTests();
            SharedLock.ResetForTests();
        });
        Assert.Equal([
            "Forgetful.Flag: after the reset Boolean False, at the start of a run Boolean True",
            "SharedLock.State.Count: after the reset Int32 1, at the start of a run Int32 0",
        ], mismatches);
        // The fields the check wrote are put back.
        Assert.True(Forgetful.Flag);
        Assert.Equal((false, 0, (string?)null), (SharedLock.State.Locked, SharedLock.State.Count, SharedLock.State.Owner));
    }

    private static void AssertNone(IReadOnlyList<string> problems) =>
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));

    private static string ByName(MethodInfo reset) => reset.DeclaringType!.FullName!;

    private static class Forgetful
    {
        public static int Counter;
        public static bool Flag = true;

        internal static void ResetForTests() => Counter = 0;
    }

    private static class Unresettable
    {
        public static string? Name { get; set; }
    }

    // A lock and a counter kept in one readonly object: the check reaches them through the object's fields.
    private static class SharedLock
    {
        public static readonly Held State = new();

        internal static void ResetForTests()
        {
            State.Locked = false;
            State.Owner = null;
        }

        public sealed class Held
        {
            public bool Locked { get; set; }
            public int Count { get; set; }
            public string? Owner { get; set; }
        }
    }

    private sealed class Tidy
    {
        private static readonly List<string> Seen = new();
        private static readonly Dictionary<string, int> Counts = new();

        public static Tidy? Instance { get; set; }

        public static int Seconds { get; set; } = 3;

        internal static void ResetForTests()
        {
            Seen.Clear();
            Counts.Clear();
            Instance = null;
            Seconds = 3;
        }
    }
}
