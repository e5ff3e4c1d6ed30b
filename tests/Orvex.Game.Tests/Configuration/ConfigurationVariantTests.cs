/*
 * Boots the game with a variant chosen and follows that variant's arenas asset through the asset
 * library, the boot and core containers, the arena service and the config editor. All of them must
 * hold one object, because an edit in the editor reaches the running game only through that shared
 * reference.
 */
using Orvex.Common;
using Orvex.Common.ConfigEditor;
using Orvex.Engine.Storage;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Configuration;

/// <summary>Boots the whole game, so it shares the boot's one-at-a-time collection.</summary>
[Collection(BootCollection.Name)]
public sealed class ConfigurationVariantTests : IDisposable
{
    private const string Variant = "ShortGameOverDelay";
    private const string VariantArenas = "ArenasGameModeConfigShortGameOverDelay";

    private readonly BootWorld _boot = new();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void A_variant_asset_is_one_object_wherever_the_game_uses_it_and_an_edit_reaches_all_of_them()
    {
        // Must come before the boot scene loads, since the cohort decides what the boot binds.
        _boot.World.Preferences().SetString(ABTestConfigMap.DebugCohortKey, Variant);
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        // The log text marks the end of the boot; if its wording changes, this wait runs to its
        // limit and fails.
        Assert.True(_boot.Host.RunUntil(() => _boot.Log.Lines.Any(line => line.Contains("Boot done at")), 15f, BootWorld.Frame));

        var library = GameConfigurationAssets.Of(_boot.World);
        var arenas = library.Load<ArenasGameModeConfig>(VariantArenas);
        var boot = SceneContainers.Of(_boot.World, GameScenes.Boot)!;
        var core = SceneContainers.Of(_boot.World, GameScenes.Core)!;
        var editor = _boot.World.Scenes.FindObjectOfType<RuntimeConfigEditor>()!;

        Assert.Same(arenas, boot.Resolve<ArenasGameModeConfig>());
        Assert.Same(arenas, core.Resolve<ArenasGameModeConfig>());
        Assert.Same(arenas, core.Resolve<ArenaService>().ArenasGameModeConfig);
        Assert.Same(arenas, core.Resolve<GameConfiguration>().GetConfig<ArenasGameModeConfig>());
        // Single also fails if the editor lists a second arenas config.
        Assert.Same(arenas, editor.Files.OfType<ArenasGameModeConfig>().Single());
        Assert.Same(library.Load<ZoneConfig>("Zone01"), arenas.GetArenasConfig(GameMode.Default, 0));
        // The variant's arenas and the default ones differ as objects but share their zone.
        Assert.Same(library.Load<ArenasGameModeConfig>("ArenasGameModeConfig").GetArenasConfig(GameMode.Default, 0), arenas.GetArenasConfig(GameMode.Default, 0));
        // No second copy of the asset is bound anywhere: the project's list holds none.
        Assert.DoesNotContain(GameProjectContext.Of(_boot.World).PreBootInstaller.configs, config => config is ArenasGameModeConfig);

        var delay = arenas.gameOverDelay;
        // Writes relative to the current delay, so the check holds whatever value the content
        // ships with.
        editor.Write(new ConfigField(typeof(ArenasGameModeConfig).GetField(nameof(ArenasGameModeConfig.gameOverDelay))!), arenas, delay + 1f);
        Assert.Equal(delay + 1f, core.Resolve<ArenaService>().ArenasGameModeConfig.gameOverDelay);
    }
}
