/*
 * Feeds command-line words to LaunchOptions.Parse and checks the typed values that come out. One
 * test passes a line that is entirely valid and expects no entry in Problems; the other passes one
 * bad option at a time and expects exactly one entry. Nothing is run here, so only the parsing is
 * covered.
 */
using System.Numerics;

namespace Escape.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Test_options_are_read()
    {
        var o = LaunchOptions.Parse(new[]
        {
            "--scene", "SampleScene", "--frames", "30", "--screenshot", "/tmp/a.png",
            "--click", "540,1640", "--click", "10.5,20@3", "--dump-texts", "--window", "800x600",
            "--key", "Space@5", "--type", "鍵@key@7", "--goto", "2_12_1@200",
        });
        // Checked first: a rejected word shows up here before the value comparisons below.
        Assert.Empty(o.Problems);
        Assert.Equal("SampleScene", o.Scene);
        Assert.Equal(30, o.Frames);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal(new[] { new ScriptedClick(new Vector2(540, 1640), LaunchOptions.DefaultClickFrame), new ScriptedClick(new Vector2(10.5f, 20), 3) }, o.Clicks);
        Assert.True(o.DumpTexts);
        Assert.Equal((800, 600), o.WindowSize);
        Assert.Equal(new[] { (Escape.Engine.Input.Key.Space, 5) }, o.Keys);
        // Only the last @ separates the frame, so typed text may hold one itself: "鍵@key@7" gives
        // "鍵@key" at frame 7.
        Assert.Equal(new[] { ("鍵@key", 7) }, o.Typing);
        Assert.Equal(new[] { ("2_12_1", 200) }, o.Moves);
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--frames", "-3")]
    [InlineData("--click", "12")]
    [InlineData("--click", "1,2@0")]
    [InlineData("--window", "800")]
    [InlineData("--key", "Space")]
    [InlineData("--key", "Spacebar@3")]
    [InlineData("--type", "abc")]
    [InlineData("--goto", "1_1_1")]
    [InlineData("--drag", "10,20@5")]
    [InlineData("--drag", "10,20;30,40")]
    [InlineData("--drag", "10,20;30@5")]
    [InlineData("--bogus", null)]
    [InlineData("--scene", null)]
    public void Bad_options_are_reported_and_the_rest_still_run(string option, string? value)
    {
        // A null value stands for an option given with nothing of its own after it.
        var args = value is null ? new[] { option } : new[] { option, value };
        var o = LaunchOptions.Parse(args.Append("--dump-texts").ToArray());
        Assert.Single(o.Problems);
        Assert.Null(o.Frames);
        Assert.Empty(o.Clicks);
    }
}
