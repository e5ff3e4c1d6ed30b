/*
 * Checks how an asset reference loads, shares and hands over its asset, and how a game
 * configuration looks up and replaces entries by type. The constructor sets up a headless host
 * with a log kept in memory, and a loader over a temporary folder with one real file. Loads finish
 * only as the host steps, so tests request an asset, step, and then look at the callbacks, the
 * pending count and the log. The configuration test at the end uses neither host nor loader.
 */
using Orvex.Engine.Assets;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Mechanisms;

public sealed class AssetReferenceTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;
    private readonly AssetLoader _assets;

    public AssetReferenceTests()
    {
        _host = GameTestWorld.Host(out _log);
        var catalogue = new AssetCatalogue(_content.Path);
        File.WriteAllText(Path.Combine(_content.Path, "clip.txt"), "whoosh");
        catalogue.Add("clip", "clip.txt");
        // No file is written for this entry, so it is known to the catalogue but fails to load.
        catalogue.Add("lost", "lost.txt");
        _assets = new AssetLoader(_host.World, catalogue);
        _assets.RegisterReader(source => new Clip(File.ReadAllText(source.Path)));
        // A second reader for another type lets the same clip entry load as something that is not
        // a Clip.
        _assets.RegisterReader(source => new Other());
    }

    public void Dispose() => _content.Dispose();

    public sealed record Clip(string Sound);

    public sealed class Other
    {
    }

    /// <summary>
    /// Closes the generic reference over Clip; the string passed in is the catalogue key, such as
    /// clip or lost.
    /// </summary>
    private sealed class ClipReference : ParvaneAssetReference<Clip>
    {
        public ClipReference(string guid) : base(guid)
        {
        }
    }

    [Fact]
    public void CallersWhileLoadingShareOneLoadAndEachIsCalledOnce()
    {
        var reference = new ClipReference("clip");
        var delivered = new List<string>();

        reference.GetAsset(_assets, clip => delivered.Add("first " + clip.Sound));
        reference.GetAsset(_assets, clip => delivered.Add("second " + clip.Sound));
        // Two requests leave one load pending, and neither callback has run yet.
        Assert.Equal(1, _assets.PendingCount);
        Assert.Empty(delivered);

        // Runs more than one frame so that a callback called again later would show as an extra
        // entry.
        _host.RunFrames(3);
        Assert.Equal(new[] { "first whoosh", "second whoosh" }, delivered);
    }

    [Fact]
    public void ALoadedAssetIsHandedOverBeforeGetAssetReturns()
    {
        var reference = new ClipReference("clip");
        // A null callback only starts the load, so the later request finds it finished.
        reference.GetAsset(_assets, null!);
        _host.Step();

        Clip? got = null;
        reference.GetAsset(_assets, clip => got = clip);

        // No step runs between the request and this check, so the callback must have run inside
        // GetAsset.
        Assert.Equal("whoosh", got?.Sound);
        Assert.Equal(0, _assets.PendingCount);
    }

    [Fact]
    public void AFailedLoadIsLoggedCallsNobodyAndIsNotRetried()
    {
        var reference = new ClipReference("lost");
        int calls = 0;
        reference.GetAsset(_assets, _ => calls++);
        _host.Step();
        // The handle has already failed by now; a retry would show as a new pending load or a
        // call.
        reference.GetAsset(_assets, _ => calls++);
        _host.Step();

        Assert.Equal(0, calls);
        Assert.Equal(0, _assets.PendingCount);
        Assert.Equal(AssetLoadStatus.Failed, reference.OperationHandle.Status);
        Assert.Contains(_log.Lines, line => line.Contains("lost") && line.Contains("(Clip)") && line.Contains("missing"));
        Assert.Contains(_log.Lines, line => line.Contains("lost") && line.Contains("not available"));
    }

    [Fact]
    public void AResultOfAnotherTypeIsLoggedAndNotDelivered()
    {
        var reference = new ClipReference("clip");
        // Fills the reference's handle with an Other, so the GetAsset below meets a finished load
        // of the wrong type.
        reference.LoadAssetAsync<Other>(_assets);
        _host.Step();

        int calls = 0;
        reference.GetAsset(_assets, _ => calls++);

        Assert.Equal(0, calls);
        Assert.Contains(_log.Lines, line => line.Contains("is a Other, not a Clip"));
    }

    [Fact]
    public void ADestroyedTemplateIsNotHandedOver()
    {
        var template = _host.World.CreateTemplate("Crate");
        // This reader ignores its source and returns the one template, so the test keeps hold of
        // the very object it destroys later.
        _assets.RegisterReader(_ => template);
        var reference = new PrefabAssetReference("clip");
        int calls = 0;
        reference.GetAsset(_assets, _ => calls++);
        _host.Step();
        Assert.Equal(1, calls);

        // Destroys at once rather than at a later step, so the template is already gone when the
        // next line asks for it.
        EngineObject.DestroyImmediate(template);
        reference.GetAsset(_assets, _ => calls++);
        Assert.Equal(1, calls);
    }

    private sealed class AudioConfig
    {
    }

    private class WaveConfig
    {
    }

    private sealed class HardWaveConfig : WaveConfig
    {
    }

    [Fact]
    public void GetConfigFindsTheFirstOfTheTypeOrDerivedAndSetConfigReplacesOrAppends()
    {
        var hard = new HardWaveConfig();
        var plain = new WaveConfig();
        // The derived entry stands at index 1, before the plain one at index 2, so a lookup by the
        // base type must return the derived one.
        var configuration = new GameConfiguration { configs = { new AudioConfig(), hard, plain } };

        Assert.Same(hard, configuration.GetConfig<WaveConfig>());
        Assert.Null(configuration.GetConfig<string>());

        var replacement = new WaveConfig();
        // Replaces the first match, the derived entry at index 1, and leaves the later match at
        // index 2 alone.
        configuration.SetConfig(replacement);
        Assert.Same(replacement, configuration.configs[1]);
        Assert.Same(plain, configuration.configs[2]);

        var audio = new AudioConfig();
        var empty = new GameConfiguration();
        // With nothing to replace, the entry is appended.
        empty.SetConfig(audio);
        Assert.Same(audio, empty.GetConfig<AudioConfig>());
    }
}
