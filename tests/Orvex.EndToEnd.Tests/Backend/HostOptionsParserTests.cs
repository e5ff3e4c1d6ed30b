/*
 * Checks how command-line arguments become a HostOptions and how a requested window size is fitted
 * to a screen. Tests of accepted input go through the private Parse helper, which asserts success
 * before it hands out the options. Tests of refusals and of help call HostOptionsParser.Parse
 * directly, since they inspect the result object: Succeeded, Error and HelpRequested.
 */
using Orvex.Engine.Raylib.Hosting;

namespace Orvex.EndToEnd.Tests.Backend;

public class HostOptionsParserTests
{
    [Fact]
    public void NoOptionsGiveTheDefaultWindow()
    {
        HostOptions options = Parse();
        // Needs HostOptions to compare by value, so this also fails when parsing no arguments sets
        // something that a plain new HostOptions() does not.
        Assert.Equal(new HostOptions(), options);
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Mixes the two accepted spellings, "--name value" and "--name=value", and the upper-case
        // .PNG shows that the extension check ignores case.
        HostOptions options = Parse("--size", "800x600", "--data-dir", "data", "--quit-after", "2.5", "--screenshot=out/shot.PNG");

        Assert.Equal((800, 600), (options.Width, options.Height));
        // Relative paths come back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("data"), options.DataDirectory);
        Assert.Equal(2.5, options.QuitAfterSeconds);
        Assert.Equal(Path.GetFullPath("out/shot.PNG"), options.ScreenshotPath);
        Assert.False(options.Headless);
        Assert.False(options.Touch);
        Assert.True(Parse("--headless", "--quit-after=10").Headless);
        Assert.True(Parse("--touch", "--size", "800x600").Touch);
        Assert.False(options.Autopilot);
        Assert.True(Parse("--autopilot", "--size", "800x600").Autopilot);
    }

    /// <summary>
    /// The first string is a fragment the error must contain, the rest are the arguments. An option
    /// name is not swallowed as a value, so "--size --headless" lacks one, while "-5x720" is taken
    /// as a value and refused for its form.
    /// </summary>
    [Theory]
    [InlineData("unknown option", "--fullscreen")]
    [InlineData("unknown option", "shot.png")]
    [InlineData("needs a value", "--data-dir")]
    [InlineData("needs a value", "--size", "--headless")]
    [InlineData("needs a value", "--screenshot=")]
    [InlineData("WIDTHxHEIGHT", "--size", "1280")]
    [InlineData("WIDTHxHEIGHT", "--size", "0x720")]
    [InlineData("WIDTHxHEIGHT", "--size", "-5x720")]
    [InlineData("WIDTHxHEIGHT", "--size", "99999x720")]
    [InlineData("positive number", "--quit-after", "0")]
    [InlineData("positive number", "--quit-after", "soon")]
    [InlineData("positive number", "--quit-after", "NaN")]
    [InlineData("ends in .png", "--screenshot", "shot.bmp")]
    [InlineData("more than once", "--size", "10x10", "--size=20x20")]
    [InlineData("takes no value", "--headless=yes")]
    [InlineData("takes no value", "--touch=on")]
    [InlineData("more than once", "--touch", "--touch")]
    [InlineData("--autopilot takes no value", "--autopilot=on")]
    [InlineData("more than once", "--autopilot", "--autopilot")]
    [InlineData("cannot go with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("cannot go together", "--touch", "--autopilot")]
    public void BadOptionsAreRefusedWithTheReason(string reason, params string[] args)
    {
        HostOptionsParseResult result = HostOptionsParser.Parse(args);

        Assert.False(result.Succeeded);
        Assert.Contains(reason, result.Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--bogus", "-h")]
    public void HelpIsAskedForWhateverElseIsGiven(params string[] args)
    {
        // Help wins even over an unknown option standing before it: "--bogus -h" reports no error.
        HostOptionsParseResult result = HostOptionsParser.Parse(args);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Error);
        Assert.Contains("--touch", HostOptionsParser.Help);
    }

    /// <summary>
    /// Each side is limited on its own and the aspect ratio is not kept: 3000x600 on 1920x1080
    /// becomes 1920x600. A 0x0 screen sets no limit.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(16384, 16384, 1920, 1080, 1920, 1080)]
    [InlineData(3000, 600, 1920, 1080, 1920, 600)]
    [InlineData(3000, 2000, 0, 0, 3000, 2000)]
    public void AWindowIsKeptWithinTheScreen(int width, int height, int screenWidth, int screenHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowSize.Fit(width, height, screenWidth, screenHeight));
    }

    private static HostOptions Parse(params string[] args)
    {
        HostOptionsParseResult result = HostOptionsParser.Parse(args);
        Assert.True(result.Succeeded, result.Error);
        return result.Options!;
    }
}
