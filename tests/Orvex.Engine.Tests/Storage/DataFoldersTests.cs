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
        string folder = DataFolders.Default(name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/player");

        Assert.Equal(expected, folder);
    }
}
