/*
 * Checks what TakeScreenshot returns, logs and leaves on disk when a name is unacceptable, when
 * the folder has yet to be made, and when it cannot be made. Each test builds a generator beside a
 * camera in the flow rig's world, calls it once, then reads the rig's log and data folder. The
 * call returns false in all three tests, so the log level and the state of the disk are what tell
 * the outcomes apart.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Rendering;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Player;

/// <summary>The icon tool writes only inside the data folder, makes its folder, and reports what it cannot do.</summary>
public sealed class IconGeneratorTests : IDisposable
{
    private readonly FlowRig _flow = new();

    public void Dispose() => _flow.Dispose();

    private IconGenerator Generator(string fileName, string folder)
    {
        var gameObject = _flow.World.CreateGameObject("IconCamera");
        gameObject.AddComponent<Camera>();
        var generator = gameObject.AddComponent<IconGenerator>();
        generator.fileName = fileName;
        generator.folder = folder;
        return generator;
    }

    /// <summary>
    /// Asks for the component's name as well as the error level, so an error logged by another part
    /// of the rig does not count.
    /// </summary>
    private bool LoggedError => _flow.Log.Entries.Any(e => e.Level == LogLevel.Error && e.Line.Contains("IconGenerator", StringComparison.Ordinal));

    [Theory]
    [InlineData("../escape", "icons")]
    [InlineData("icon", "../../etc")]
    [InlineData("sub/icon", "icons")]
    [InlineData("icon", "/tmp")]
    [InlineData("", "icons")]
    [InlineData("icon", "..")]
    public void A_name_that_is_not_plain_is_refused_and_nothing_is_made(string fileName, string folder)
    {
        bool asked = Generator(fileName, folder).TakeScreenshot();

        Assert.False(asked);
        Assert.True(LoggedError);
        // Holds even for the rows whose folder is the acceptable "icons", so a bad file name has
        // to be refused before the folder is made.
        Assert.False(Directory.Exists(Path.Combine(_flow.DataFolder, "icons")));
        Assert.DoesNotContain(Directory.GetDirectories(_flow.DataFolder), path => path.EndsWith("sub", StringComparison.Ordinal));
    }

    [Fact]
    public void A_plain_folder_is_made_inside_the_data_folder_and_a_run_without_a_drawing_backend_says_so()
    {
        bool asked = Generator("shield", "icons").TakeScreenshot();

        Assert.False(asked);
        // The folder exists although the call returned false: the names passed and the folder was
        // made before the missing backend ended the run.
        Assert.True(Directory.Exists(Path.Combine(_flow.DataFolder, "icons")));
        Assert.Contains(_flow.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("no backend", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_not_thrown()
    {
        // A file that already has the name makes creating the directory fail, although both names
        // are acceptable.
        File.WriteAllText(Path.Combine(_flow.DataFolder, "icons"), "a file where the folder would go");

        bool asked = Generator("shield", "icons").TakeScreenshot();

        Assert.False(asked);
        Assert.True(LoggedError);
    }
}
