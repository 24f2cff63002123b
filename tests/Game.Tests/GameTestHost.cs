using System.Reflection;
using Escape.Engine.Data;
using Escape.Engine.Hosting;
using Escape.Engine.Services;
using Escape.Engine.Storage;
using Escape.Testing;

namespace Escape.Game.Tests;

/// <summary>
/// A headless game (see <see cref="HeadlessHost"/>) with every game static reset, so each test starts as a fresh
/// run.
/// </summary>
public sealed class GameTestHost : HeadlessHost
{
    public GameTestHost(CodeSceneSource? scenes = null, MemoryPreferenceStore? store = null, string? contentRoot = null,
        PlatformServices? services = null, ISceneSource? sceneFiles = null, DataAssets? assets = null)
        : base(scenes, store, contentRoot, services, sceneFiles, assets) => ResetGameStatics();

    /// <summary>
    /// The static <c>ResetForTests()</c> of every type of the game, found by reflection, so a new one cannot be
    /// left out (GameStaticsTests checks that each one brings its statics back).
    /// </summary>
    public static IReadOnlyList<MethodInfo> Resets { get; } = GameAssembly.Assembly.GetTypes()
        .Select(type => type.GetMethod("ResetForTests", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes))
        .OfType<MethodInfo>()
        .OrderBy(reset => reset.DeclaringType!.FullName, StringComparer.Ordinal)
        .ToArray();

    /// <summary>Every run-long static of the game back to its start-of-run value.</summary>
    public static void ResetGameStatics()
    {
        foreach (var reset in Resets)
            reset.Invoke(null, null);
    }
}
