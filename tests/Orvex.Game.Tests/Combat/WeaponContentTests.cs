/*
 * Checks gun content from configuration to finished object. One test writes its own config files
 * to a temporary folder and expects the load to fail with a message naming the file and the field.
 * The other builds the shipped guns through WeaponPrefabs and inspects the resulting object, its
 * config and its projectile.
 */
using Orvex.Configs;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Common;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Combat;

public class WeaponContentTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("-60")]
    public void AGunThatWouldNeverFireIsRefusedWhenItLoadsNamingItsFile(string frequency)
    {
        using var folder = new TempFolder();
        string config = Path.Combine(folder.Path, GameConfigurationAssets.ConfigFolder);
        Directory.CreateDirectory(config);
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        // The frequency goes in unquoted, as a number.
        File.WriteAllText(Path.Combine(config, "Dud.json"), $$"""{ "type": "GunConfig", "projectile": "Shot", "shootFrequency": {{frequency}}, "clipSize": 5 }""");
        // A valid projectile file, so that a missing reference cannot be the reason for the
        // refusal.
        File.WriteAllText(Path.Combine(config, "Shot.json"), """{ "type": "ProjectileConfig", "projectileType": "damage", "speed": 10 }""");

        var error = Assert.Throws<ConfigurationAssetException>(() => GameConfigurationAssets.Create(folder.Path).Load<GunConfig>("Dud"));

        Assert.Contains("Dud", error.Message);
        Assert.Contains("shootFrequency", error.Message);
    }

    [Theory]
    [InlineData("PrefabPistol", 10, false)]
    [InlineData("PrefabBlaster", 6, true)]
    public void TheShippedGunsAreHeldAtTheCameraWithAMuzzleAndFireAProjectileOfTheirOwn(string asset, int clipSize, bool dropOnEmpty)
    {
        var world = new EntityWorld();
        var assets = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot);
        var prefabs = new WeaponPrefabs(world.World, assets, new EffectLibrary(world.World, assets));

        GameObject gun = prefabs.Gun(asset);

        var adder = gun.GetComponent<AddGunComponent>()!;
        Assert.Equal(clipSize, adder.gunConfig!.clipSize);
        Assert.Equal(dropOnEmpty, adder.gunConfig.dropOnEmpty);
        Assert.True(adder.projectileSpawnPoint!.LocalPosition.Z > 0.1f);
        Assert.True(gun.Transform.LocalPosition.Z > 0.2f);
        Assert.NotNull(adder.shootFeedback);
        GameObject projectile = adder.gunConfig.projectile!.prefab!;
        Assert.True(projectile.GetComponent<Engine.Physics.SphereCollider>()!.IsTrigger);
        // Asking again for the same asset must return the object already built, not a second copy.
        Assert.Same(gun, prefabs.Gun(asset));
    }
}
