/*
 * Loads configuration assets by name from JSON, first from the shipped content and then from a
 * temporary folder of deliberately broken files. Loading an asset also loads the assets it names,
 * so a fault deep in the chain surfaces at the outer Load. One GameConfigurationAssets instance
 * hands out the same object for a name each time, which is why the tests compare references within
 * one instance.
 */
using Orvex.Common;
using Orvex.Common.ConfigEditor;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Configuration;

public sealed class ConfigurationContentTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_shipped_map_has_the_default_configuration_and_a_variant_with_a_shorter_game_over_delay()
    {
        var assets = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot);

        var installer = assets.Load<ABTestInstaller>("ABTestInstaller");
        var map = installer.configMap!;

        var arenas = map.defaultConfig.GetConfig<ArenasGameModeConfig>()!;
        // Pins shipped values, so retuning the default delay or renaming the first zone means
        // changing these checks.
        Assert.Equal(10f, arenas.gameOverDelay);
        Assert.Equal("Zone01", arenas.GetArenasConfig(GameMode.Default, 0)!.name);
        Assert.NotNull(map.defaultConfig.GetConfig<AnalyticsConfig>());
        var variant = Assert.Single(map.variants);
        Assert.Equal("ShortGameOverDelay", variant.name);

        var merged = map.MergeVariant(variant);

        Assert.Equal("ShortGameOverDelay", map.assetNames.NameOf(merged));
        // Only the order of the two delays is required, which leaves the variant's exact value
        // free to change.
        Assert.True(merged.GetConfig<ArenasGameModeConfig>()!.gameOverDelay < arenas.gameOverDelay);
        // A type the variant does not override is carried over by reference, not copied.
        Assert.Same(map.defaultConfig.GetConfig<AnalyticsConfig>(), merged.GetConfig<AnalyticsConfig>());
        Assert.Equal("GameConfiguration", map.assetNames.NameOf(map.defaultConfig));

        var editor = assets.Load<RuntimeConfigEditorInstaller>("RuntimeConfigEditorInstaller");
        // The editor must list the same objects as the default configuration, in this order.
        Assert.Equal(new object[] { arenas, map.defaultConfig.GetConfig<AnalyticsConfig>()! }, editor.configFiles);
    }

    [Theory]
    [InlineData("Missing", "does not exist")]
    [InlineData("NoType", "has no \"type\"")]
    [InlineData("Unknown", "no reader makes assets of type 'Nonsense'")]
    [InlineData("Broken", "cannot be read")]
    [InlineData("Loop", "refers to itself: Loop -> Inner -> Loop")]
    [InlineData("WrongKind", "names 'Inner2', a GameConfiguration, where a ConfigVariant is needed")]
    [InlineData("../Outside", "is not a configuration asset name")]
    public void An_asset_that_cannot_be_read_is_an_error_that_names_it(string name, string problem)
    {
        // Every case writes the full set of files but loads a single name, so the broken
        // neighbours must not disturb it.
        var folder = Path.Combine(_folder.Path, GameConfigurationAssets.ConfigFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "NoType.json"), "{ \"configs\": [] }");
        File.WriteAllText(Path.Combine(folder, "Unknown.json"), "{ \"type\": \"Nonsense\" }");
        File.WriteAllText(Path.Combine(folder, "Broken.json"), "{ \"type\": \"GameConfiguration\", ");
        // Loop names Inner and Inner names Loop, so loading must stop at the second Loop and
        // report the path it took.
        File.WriteAllText(Path.Combine(folder, "Loop.json"), "{ \"type\": \"GameConfiguration\", \"configs\": [\"Inner\"] }");
        File.WriteAllText(Path.Combine(folder, "Inner.json"), "{ \"type\": \"GameConfiguration\", \"configs\": [\"Loop\"] }");
        // Inner2 is a valid default configuration; the error comes from naming it again as a
        // variant.
        File.WriteAllText(Path.Combine(folder, "WrongKind.json"), "{ \"type\": \"ABTestConfigMap\", \"defaultConfig\": \"Inner2\", \"variants\": [\"Inner2\"] }");
        File.WriteAllText(Path.Combine(folder, "Inner2.json"), "{ \"type\": \"GameConfiguration\" }");
        var assets = GameConfigurationAssets.Create(_folder.Path);

        var error = Assert.Throws<ConfigurationAssetException>(() => assets.Load(name));

        Assert.Contains(problem, error.Message);
        // These two cases have no file that was opened, so the folder is required only in the
        // messages of the others.
        if (problem != "is not a configuration asset name" && problem != "does not exist")
        {
            Assert.Contains(folder, error.Message);
        }
    }

    [Fact]
    public void Each_asset_is_read_once_and_shared_by_everything_that_names_it()
    {
        var assets = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot);

        var configuration = assets.Load<GameConfiguration>("GameConfiguration");

        Assert.Same(configuration, assets.Load<ABTestConfigMap>("ABTestConfigMap").defaultConfig);
        // Relies on the arenas being first in the shipped configuration's list.
        Assert.Same(assets.Load("ArenasGameModeConfig"), configuration.configs[0]);
        Assert.Equal("ArenasGameModeConfig", assets.Names.NameOf(configuration.configs[0]));
    }
}
