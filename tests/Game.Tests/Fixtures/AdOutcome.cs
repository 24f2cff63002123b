/*
 * Turns a table row's outcome text into the load result and show failure of a SimulatedAdScript,
 * setting both each time so nothing lingers from an earlier call.
 */
using Escape.Engine.Services;

namespace Escape.Game.Tests;

/// <summary>How the simulated network answers in a table row.</summary>
internal static class AdOutcome
{
    public const string Fill = "fill";
    public const string NoFill = "no fill";
    public const string LoadError = "load error";
    public const string FailsToShow = "fails to show";

    public static void Apply(SimulatedAdScript script, string outcome)
    {
        // "fails to show" takes the default branch, because an advert must load before showing can
        // fail.
        script.Load = outcome switch
        {
            NoFill => AdLoadOutcome.NoFill,
            LoadError => AdLoadOutcome.Error,
            _ => AdLoadOutcome.Fill,
        };
        script.ShowFails = outcome == FailsToShow;
    }
}
