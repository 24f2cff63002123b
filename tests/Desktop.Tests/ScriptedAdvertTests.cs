/*
 * Checks how LaunchOptions.Parse turns --advert values of the form kind@frame into a list, and
 * what it does with values it cannot use.
 */
using Escape.Engine.Services;

namespace Escape.Desktop.Tests;

public class ScriptedAdvertTests
{
    [Fact]
    public void Full_screen_adverts_are_asked_for_by_kind_on_a_frame()
    {
        var o = LaunchOptions.Parse(["--advert", "rewarded@300", "--advert", "Interstitial@12", "--advert", "app-open@40"]);
        Assert.Empty(o.Problems);
        Assert.Equal([(AdKind.Rewarded, 300), (AdKind.Interstitial, 12), (AdKind.AppOpen, 40)], o.Adverts);
    }

    /// <summary>
    /// A frame of 0 is refused, and so is a number in place of a kind's name. The --dump-texts that
    /// follows shows that parsing goes on after a bad value.
    /// </summary>
    [Theory]
    [InlineData("banner@3")]
    [InlineData("rewarded")]
    [InlineData("rewarded@0")]
    [InlineData("bogus@3")]
    [InlineData("2@3")]
    public void A_bad_advert_request_is_reported_and_left_out(string value)
    {
        var o = LaunchOptions.Parse(["--advert", value, "--dump-texts"]);
        Assert.Single(o.Problems);
        Assert.Empty(o.Adverts);
        Assert.True(o.DumpTexts);
    }
}
