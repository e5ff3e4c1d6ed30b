#nullable enable
using Orvex.Common;
using Orvex.Common.ConfigEditor;
using Orvex.Engine;
using Orvex.Engine.Ragdolls;

namespace Orvex;

/// <summary>
/// The game's configuration assets: the library of the content folder with a reader for every configuration type
/// the game ships, one library per world, read as the boot needs it. A new configuration type is one line in
/// <see cref="RegisterReaders"/>.
/// </summary>
public static class GameConfigurationAssets
{
    /// <summary>The folder under the content root that holds every configuration asset.</summary>
    public const string ConfigFolder = "config";

    /// <summary>The folder the game's content is copied to, beside the executable.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The world's library, made over <see cref="DefaultContentRoot"/> on first use.</summary>
    public static ConfigurationAssets Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out ConfigurationAssets? assets))
        {
            assets = Create(DefaultContentRoot);
            world.Services.Set(assets);
        }

        return assets;
    }

    /// <summary>A library over the configuration folder of the content root.</summary>
    public static ConfigurationAssets Create(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        var assets = new ConfigurationAssets(Path.Combine(contentRoot, ConfigFolder));
        RegisterReaders(assets);
        var sounds = new GameSounds();
        assets.RegisterReader(file => AudioConfigReader.Read(file, sounds, contentRoot));
        return assets;
    }

    private static void RegisterReaders(ConfigurationAssets assets)
    {
        assets.Register<GameConfiguration>();
        assets.RegisterReader(file => file.Deserialize<ConfigVariant>().Named(file.Name));
        assets.RegisterReader(file => file.Deserialize<ABTestConfigMap>().NamedBy(file.Library.Names));
        assets.Register<ABTestInstaller>();
        assets.RegisterReader(file => file.Deserialize<RuntimeConfigEditorInstaller>().NamedBy(file.Library.Names));
        assets.Register<AnalyticsConfig>();
        assets.Register<ArenasGameModeConfig>();
        assets.RegisterReader(file => file.Deserialize<ZoneConfig>().Named(file.Name));
        assets.RegisterReader(file => LocalizationContent.Normalize(file.Deserialize<LocalizationStorage>()));
        assets.Register<LocalizationInstaller>();
        assets.Register<InputConfig>();
        CharacterConfigReaders.Register(assets);
        ActionStateAssets.RegisterReaders(assets);
        assets.Register<Configs.FracturedConfig>();
        assets.Register<Configs.FracturedEditorConfig>();
        EffectLibrary.RegisterReaders(assets);
        WeaponAssets.RegisterReaders(assets);
        PickupPrefabs.RegisterReaders(assets);
        TargetPrefabs.RegisterReaders(assets);
        assets.RegisterReader(nameof(Configs.WavesConfig), file => file.Deserialize<Configs.WavesConfig>());
        assets.RegisterReader(nameof(Configs.SpawnerConfig), file => file.Deserialize<Configs.SpawnerConfig>());
        BreakableProps.RegisterReaders(assets);
        ExplosivePrefabs.RegisterReaders(assets);
        assets.Register<SwipeForceConfig>();
        assets.Register<DefaultLootConfig>();
        assets.Register<LootInstaller>();
        EnemyTemplates.RegisterReaders(assets);
        BehaviourTreeLibrary.RegisterReaders(assets);
        assets.RegisterReader(nameof(RagdollRig), file => RagdollRig.Parse(file.Root.GetRawText(), file.Name));
        assets.Register<SmartReference>();
        assets.Register<UiConfig>();
        assets.Register<RadarConfig>();
        assets.Register<PixelArtConfig>();
        assets.Register<SimpleTextMeshVfxConfig>();
    }
}
