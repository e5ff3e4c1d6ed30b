using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

/// <summary>Remembers what it was asked to open instead of starting anything.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<string> Opened { get; } = new();

    public bool OpensStoreLinks { get; set; }

    public void Open(Uri webAddress) => Opened.Add(webAddress.AbsoluteUri);

    public void OpenStoreLink(string link) => Opened.Add(link);
}

public sealed class OpenUrlTests
{
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;
    private readonly RecordingUrlLauncher _launcher = new();

    public OpenUrlTests()
    {
        _host = GameTestWorld.Host(out _log);
        _host.World.Services.Set<IUrlLauncher>(_launcher);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("  https://example.com/a b  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.orvex", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("xterm -e sh", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesReachThePlatform(string? url, bool opened)
    {
        bool result = OpenURL.Open(_host.World, url!);

        Assert.Equal(opened, result);
        Assert.Equal(opened ? 1 : 0, _launcher.Opened.Count);
        if (!opened)
            Assert.Contains(_log.Lines, line => line.Contains("not an http or https address"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheStorePageOpensOnlyWhereThereIsAStore(bool deviceHasStore, bool opened)
    {
        _launcher.OpensStoreLinks = deviceHasStore;

        Assert.Equal(opened, OpenURL.RateUs(_host.World, "com.orvex"));

        Assert.Equal(opened ? new[] { "market://details?id=com.orvex" } : Array.Empty<string>(), _launcher.Opened);
        if (!opened)
            Assert.Contains(_log.Lines, line => line.Contains("market://details?id=com.orvex") && line.Contains("cannot be opened"));
    }
}
