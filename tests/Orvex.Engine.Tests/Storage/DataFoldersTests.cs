/*
 * Checks how the data and state folders are chosen and how a folder is prepared for use. Default
 * and State take the variable lookup and the home folder as arguments, so the tests need not
 * change the real environment. Prepare works on the real file system and returns null for a usable
 * folder or a text with the reason.
 */
using Orvex.Engine.Storage;

namespace Orvex.Engine.Tests.Storage;

public class DataFoldersTests
{
    [Theory]
    [InlineData("/data/home", "/data/home/orvex")]
    [InlineData(null, "/home/player/.local/share/orvex")]
    [InlineData("", "/home/player/.local/share/orvex")]
    [InlineData("relative/dir", "/home/player/.local/share/orvex")]
    public void DefaultFollowsXdgDataHomeElseTheHomeFolder(string? xdgDataHome, string expected)
    {
        // The lookup answers for one name only, so reading the wrong variable falls back to the
        // home folder and fails the first row. Null, empty and relative values count as unset.
        string folder = DataFolders.Default(name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/player");

        Assert.Equal(expected, folder);
    }

    [Theory]
    [InlineData("/state/home", "/state/home/orvex")]
    [InlineData(null, "/home/player/.local/state/orvex")]
    [InlineData("relative/dir", "/home/player/.local/state/orvex")]
    public void TheStateFolderFollowsXdgStateHomeElseTheHomeFolder(string? xdgStateHome, string expected)
    {
        string folder = DataFolders.State(name => name == "XDG_STATE_HOME" ? xdgStateHome : null, "/home/player");

        Assert.Equal(expected, folder);
    }

    [Theory]
    [InlineData("file", "it is a file, not a folder")]
    [InlineData("file/below", "file' is a file, not a folder")]
    [InlineData("/proc/orvex-check", "orvex-check")]
    [InlineData("long", "too long")]
    public void AFolderThatCannotBeUsedSaysWhy(string name, string reason)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("file"), "");
        // "file/below" has a regular file as its parent, names starting with a slash are used as
        // they stand, and 300 characters exceed the usual 255-byte limit for one name.
        string folder = name switch
        {
            "long" => temp.File(new string('x', 300)),
            _ when name.StartsWith('/') => name,
            _ => temp.File(name),
        };

        Assert.Contains(reason, DataFolders.Prepare(folder));
    }

    [Fact]
    public void AMissingFolderIsMadeAndLeftWithoutTheCheckFile()
    {
        using var temp = new TempFolder();
        // Both levels are missing, so Prepare has to create the parent too.
        string folder = temp.File("a/b");

        Assert.Null(DataFolders.Prepare(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
