using System.Diagnostics;
using System.Text;

namespace Escape.Desktop.Tests;

/// <summary>Runs the built game as its own process and collects what it printed.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public string All => Output + Errors;

        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }

    public static string GameDll
    {
        get
        {
            var beside = Path.Combine(AppContext.BaseDirectory, "escape-the-house.dll");
            if (File.Exists(beside))
                return beside;
            throw new FileNotFoundException($"The game is not built next to the tests: {beside}");
        }
    }

    public static Result Run(params string[] args) => Run(null, args);

    /// <summary>Runs the game; <paramref name="environment"/> sets (or, with a null value, removes) variables for it.</summary>
    public static Result Run(IReadOnlyDictionary<string, string?>? environment, params string[] args) => RunFrom(GameDll, environment, args);

    /// <summary>Runs the game program at <paramref name="gameDll"/>, e.g. a copy of it placed away from the content folder.</summary>
    public static Result RunFrom(string gameDll, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var home = Directory.CreateTempSubdirectory("escape-home").FullName;
        try
        {
            using var process = Process.Start(StartInfo(gameDll, home, environment, args))!;
            process.StandardInput.Close();
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The game did not exit within 90 s: {string.Join(' ', args)}");
            }
            process.WaitForExit();
            return new Result(process.ExitCode, stdout.Result, stderr.Result);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>How the game is started: its saves and log under <paramref name="home"/> unless the environment says otherwise.</summary>
    public static ProcessStartInfo StartInfo(string gameDll, string home, IReadOnlyDictionary<string, string?>? environment, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        psi.ArgumentList.Add(gameDll);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        // Keep the player's own log and saves out of test runs.
        psi.Environment["XDG_DATA_HOME"] = home;
        psi.Environment["ESCAPE_DATA_DIR"] = Path.Combine(home, "escape-the-house");
        // Tests read information lines from the output; a player's console shows warnings and errors only.
        psi.Environment[Escape.Desktop.Startup.RunLog.DetailVariable] = "1";
        // The test process itself may play through OpenAL's null output; the game sees the machine as it is.
        psi.Environment.Remove("ALSOFT_DRIVERS");
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                psi.Environment.Remove(key);
            else
                psi.Environment[key] = value;
        }
        return psi;
    }
}
