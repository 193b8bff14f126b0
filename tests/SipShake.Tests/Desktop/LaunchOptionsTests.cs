/*
 * Runs command lines through the parser and checks both of its results: the options, and the error
 * text that explains a refusal. A refused line gives null options with a reason, while a good one
 * gives options and no error.
 */
using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The capital X in the size shows that the separator is read in either case.
        var options = LaunchOptions.Parse(
            ["--frames", "120", "--screenshot", "/tmp/s.png", "--size", "720X1280", "--data", "d", "--settings", "s.json"], out var error);

        Assert.Null(error);
        Assert.Equal(new LaunchOptions
        {
            Frames = 120,
            ScreenshotPath = "/tmp/s.png",
            Width = 720,
            Height = 1280,
            DataFolder = "d",
            SettingsPath = "s.json",
        }, options);
    }

    [Fact]
    public void NoArgumentsRunsAPortraitWindowUntilClosed()
    {
        var options = LaunchOptions.Parse([], out _)!;

        // Null frames means no frame limit was set.
        Assert.Equal((540, 960, null), (options.Width, options.Height, options.Frames));
    }

    /// <summary>
    /// The first string is the expected reason and the rest become the arguments. Only the start of
    /// the message is compared, so it may go on with details.
    /// </summary>
    [Theory]
    [InlineData("unknown argument '--fullscreen'", "--fullscreen")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames", "-3")]
    [InlineData("--frames needs a whole number", "--frames", "2.5")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "540")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "540x0")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "99999x960")]
    [InlineData("--data needs a value", "--data", "")]
    public void MistakesAreRefusedWithTheReason(string reason, params string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);

        Assert.Null(options);
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void HelpWinsOverTheRest()
    {
        // An unknown argument alone gives null options, so a non-null result here shows that help
        // outranks the mistake after it.
        Assert.True(LaunchOptions.Parse(["--frames", "3", "--help", "--bogus"], out _)!.ShowHelp);
    }
}
