namespace Escape.Desktop.Tests;

/// <summary>The title in the real window: the game opens at it, and Continue goes to the house through the interstitial.</summary>
public sealed class TitleWindowTests : IDisposable
{
    // Continue: canvas (220, 1500), 640 x 150. The placard's close button, at canvas (540, 1470), comes 2 s after
    // the advert (120 frames) once the placard's texts are read, which a busy machine may take a while longer for;
    // a second press after the close lands on the house's opening curtain.
    private const string Continue = "540,1575@90";
    private static readonly string[] CloseAdvert = ["--click", "540,1470@250", "--click", "540,1470@300"];

    private readonly string _dir = Directory.CreateTempSubdirectory("title-window-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // A game under way, so Continue can be pressed.
    private GameProcess.Result Run(params string[] args)
    {
        var data = Path.Combine(_dir, "data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "isInitializeOnce": 1, "isGoingOnGame": 1 }""");
        var result = GameProcess.Run(new Dictionary<string, string?> { ["ESCAPE_LANG"] = "en", ["ESCAPE_DATA_DIR"] = data },
            new[] { "--window", "540x960", "--dump-texts" }.Concat(args).ToArray());
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("[error]", result.All);
        return result;
    }

    [WindowFact]
    public void The_game_opens_at_its_title_and_Continue_shows_the_interstitial_before_the_house()
    {
        var advert = Run("--frames", "150", "--click", Continue);
        Assert.Contains("[text] Canvas/Plaque/TitleText: Escape the House", advert.Output);
        Assert.Contains("[text] Canvas/ContinueButton/Label: Continue", advert.Output);
        Assert.Contains("[text] AdOverlay/Placards/Placard_Interstitial/Card/Title: An advert would be shown here", advert.Output);
        // The stage's banner is made only once the house has loaded.
        Assert.DoesNotContain("Creating banner view", advert.Output);

        var closed = Run(["--frames", "400", "--click", Continue, .. CloseAdvert]);
        var close = closed.Output.IndexOf("Interstitial ad closed.", StringComparison.Ordinal);
        Assert.True(close >= 0, closed.ToString());
        Assert.True(closed.Output.IndexOf("Creating banner view", close, StringComparison.Ordinal) > close, "the house did not load after the advert");
        Assert.DoesNotContain("Placard_Interstitial", closed.Output);
    }
}
