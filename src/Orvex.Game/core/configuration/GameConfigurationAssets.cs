#nullable disable // nulls in this file are not annotated yet
using Orvex.Common;
using Orvex.Common.ConfigEditor;
using Orvex.Engine;
using Orvex.Engine.Ragdolls;

namespace Orvex;

/// <summary>
/// The game's configuration assets: the library of the content folder with a reader for every configuration type
/// the game ships, one library per world, read as the boot needs it.
/// </summary>
public static class GameConfigurationAssets
{
    /// <summary>The configuration sets, the A/B map and its variants, the editor's list.</summary>
    public const string ConfigurationFolder = "configuration";

    /// <summary>The tuning assets read by their features (arenas and zones among them).</summary>
    public const string ConfigFolder = ArenaConfigLoader.ConfigFolder;

    /// <summary>The folder the game's content is copied to, beside the executable.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The world's library, made over <see cref="DefaultContentRoot"/> on first use.</summary>
    public static ConfigurationAssets Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out ConfigurationAssets assets))
        {
            assets = Create(DefaultContentRoot);
            world.Services.Set(assets);
        }

        return assets;
    }

    /// <summary>A library over the content folder, searching the configuration folder, then the config folder.</summary>
    public static ConfigurationAssets Create(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        var assets = new ConfigurationAssets(new[]
        {
            Path.Combine(contentRoot, ConfigurationFolder),
            Path.Combine(contentRoot, ConfigFolder),
        });
        RegisterReaders(assets);
        return assets;
    }

    private static void RegisterReaders(ConfigurationAssets assets)
    {
        assets.RegisterReader(nameof(GameConfiguration), file => new GameConfiguration { configs = file.References<object>("configs") });
        assets.RegisterReader(nameof(ConfigVariant), file => new ConfigVariant { name = file.Name, overrides = file.References<object>("overrides") });
        assets.RegisterReader(nameof(ABTestConfigMap), file => new ABTestConfigMap
        {
            forceDefault = file.Bool("forceDefault"),
            defaultConfig = file.RequiredReference<GameConfiguration>("defaultConfig"),
            variants = file.References<ConfigVariant>("variants"),
            assetNames = file.Library.Names,
        });
        assets.RegisterReader(nameof(ABTestInstaller), file => new ABTestInstaller { configMap = file.RequiredReference<ABTestConfigMap>("configMap") });
        assets.RegisterReader(nameof(RuntimeConfigEditorInstaller), file => new RuntimeConfigEditorInstaller
        {
            configFiles = file.References<object>("configFiles"),
            assetNames = file.Library.Names,
        });
        assets.RegisterReader(nameof(AnalyticsConfig), file => file.Deserialize<AnalyticsConfig>());
        assets.RegisterReader(nameof(InputConfig), file => file.Deserialize<InputConfig>());
        CharacterConfigReaders.Register(assets);
        assets.RegisterReader(nameof(Configs.FracturedConfig), file => file.Deserialize<Configs.FracturedConfig>());
        assets.RegisterReader(nameof(Configs.FracturedEditorConfig), file => file.Deserialize<Configs.FracturedEditorConfig>());
        EffectLibrary.RegisterReaders(assets);
        assets.RegisterReader(nameof(RagdollRig), file => RagdollRig.Parse(file.Root.GetRawText(), file.Name));

        // Arena files name their zones, which lie beside them in the config folder.
        assets.RegisterReader(nameof(ArenasGameModeConfig), file => ArenaConfigLoader.Load(Path.GetDirectoryName(file.Folder), file.Name));
    }
}
