/*
 * Boots the whole game, enters the first arena through the developer console and follows its one
 * ragdoll through a fall and a recovery. The constructor starts the load of the boot scene; the
 * test then advances frames until the title is up, and again until the arena has loaded. Entities
 * and game state are read through the static Contexts.sharedInstance, not through the boot world.
 */
using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Ragdolls;

/// <summary>The ragdoll dummy of level 1 in the real game: it stands, animated, its entity holds its puppet, and a shove throws it down until it gets up.</summary>
[Collection(BootCollection.Name)]
public sealed class ArenaDummyTests : IDisposable
{
    private readonly BootWorld _boot = new();

    public ArenaDummyTests() => _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));

    public void Dispose() => _boot.Dispose();

    private MetaContext Meta => Contexts.sharedInstance.meta;

    /// <summary>
    /// A timeout fails the test with the captured log appended, since the awaited state alone would
    /// not tell why it was never reached.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what) =>
        Assert.True(_boot.Host.RunUntil(condition, 30f, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    [Fact]
    public void TheDummyOfLevelOneStandsOnTheFloorAndGetsUpAfterAShove()
    {
        RunUntil(() => Meta.hasGameState && Meta.gameState.current == GameState.TitleScreen, "reached the title");
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute("LoadLevel 0 0 Default")).Succeeded);
        // A successful command does not mean a finished load, so frames are run until the scene is
        // loaded and the loading marker is gone.
        RunUntil(() => _boot.World.Scenes.GetSceneByName("Arena01") is { IsLoaded: true } && !Meta.hasArenaLoading, "loaded the first arena");
        _boot.Host.RunFor(0.5f, BootWorld.Frame);

        var found = new List<RagdollController>();
        _boot.World.Scenes.FindObjectsOfType(found);
        RagdollController dummy = Assert.Single(found);
        var entity = Contexts.sharedInstance.game.GetEntities().Single(e => e.hasPuppetMaster);
        Assert.Same(dummy, entity.puppetMaster.puppetMaster);
        Assert.Equal(11, dummy.Muscles.Count);
        // Standing: the feet near the floor, the head at a grown-up's height.
        Assert.InRange(dummy.Muscles[0].Transform.Position.Y, 0.9f, 1.1f);

        dummy.Puppet!.SetState(PuppetState.Unpinned);
        dummy.Muscles[1].RigidBody.AddForce(new Vector3(0f, 0f, 4f), ForceMode.VelocityChange);
        // The fall is awaited before the recovery, so that getting up is judged only after the
        // body has really gone down from its height of about 1.
        RunUntil(() => dummy.Muscles[0].Transform.Position.Y < 0.5f, "fell down");
        RunUntil(() => dummy.Puppet.State == PuppetState.Puppet, "got up");

        Assert.DoesNotContain(_boot.Log.Lines, line => line.Contains("[Error]", StringComparison.Ordinal) || line.Contains("[Exception]", StringComparison.Ordinal));
    }
}
