/*
 * Checks how old logs are shifted to make room for a new one, using real files in a temporary
 * folder. Prepare moves the existing logs up by one number and returns a free path, which the
 * caller then writes.
 */
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Tests.Diagnostics;

public class LogFileRotationTests
{
    [Fact]
    public void EachRunGetsAFreshLogAndOnlyTheNewestFiveStay()
    {
        using var temp = new TempFolder();
        for (int run = 1; run <= 7; run++)
        {
            string path = LogFileRotation.Prepare(temp.Path, "orvex");
            Assert.False(File.Exists(path));
            File.WriteAllText(path, $"run {run}");
        }

        // After seven runs, orvex.log holds run 7 and orvex.1.log to orvex.4.log hold runs 6 to 3;
        // runs 1 and 2 are gone.
        Assert.Equal("run 7", File.ReadAllText(temp.File("orvex.log")));
        Assert.Equal("run 6", File.ReadAllText(temp.File("orvex.1.log")));
        Assert.Equal("run 3", File.ReadAllText(temp.File("orvex.4.log")));
        Assert.Equal(5, Directory.GetFiles(temp.Path).Length);
    }

    [Fact]
    public void AGapInTheOlderLogsIsClosedUpWithoutLosingAny()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("orvex.log"), "last");
        File.WriteAllText(temp.File("orvex.3.log"), "old");

        LogFileRotation.Prepare(temp.Path, "orvex");

        Assert.Equal("last", File.ReadAllText(temp.File("orvex.1.log")));
        Assert.Equal("old", File.ReadAllText(temp.File("orvex.4.log")));
    }
}
