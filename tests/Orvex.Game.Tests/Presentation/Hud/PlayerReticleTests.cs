/*
 * Builds a reticle and a player in the flow rig's world, then adds and removes states on the
 * player's character controller and reads the reticle after each change. One frame must run before
 * the first check and one after the listener is destroyed; the state changes between them show at
 * once, without a step. The rig belongs to the test instance and is disposed with it.
 */
using Orvex.Engine.Characters;
using Orvex.Engine.Physics;
using Orvex.Engine.Ui.Graphics;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Presentation.Hud;

/// <summary>The reticle goes while the player sprints (a sprint state or one derived from it) and comes back after.</summary>
public sealed class PlayerReticleTests : IDisposable
{
    private readonly FlowRig _flow = new();

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Adds nothing to its base: a check for the exact sprint type would miss it, a check by
    /// inheritance does not.
    /// </summary>
    private sealed class LongSprintStateConfig : SprintStateConfig
    {
    }

    [Fact]
    public void ASprintHidesTheReticleUntilItEndsAndOtherStatesLeaveItAlone()
    {
        _flow.Start();
        var dot = _flow.World.CreateGameObject("Reticle");
        var image = dot.AddComponent<Image>();
        var reticle = dot.AddComponent<PlayerReticle>();
        var player = _flow.World.CreateGameObject("Player");
        player.AddComponent<CapsuleCollider>();
        player.AddComponent<CharacterMotor>();
        var adapter = player.AddComponent<KinematicCharacterController>();
        player.AddComponent<AddPlayerReticle>()._characterController = adapter;
        _flow.Step();
        Assert.True(reticle.IsShown);

        var walk = new WalkStateConfig();
        adapter.AddCurrentState(walk);
        Assert.True(reticle.IsShown);

        var sprint = new SprintStateConfig();
        adapter.AddCurrentState(sprint);
        Assert.False(image.Enabled);
        // Walk ends while the sprint is still current, so the end of some other state must not
        // bring the reticle back.
        adapter.RemoveCurrentState(walk);
        Assert.False(reticle.IsShown);
        adapter.RemoveCurrentState(sprint);
        Assert.True(reticle.IsShown);

        var longSprint = new LongSprintStateConfig();
        adapter.AddCurrentState(longSprint);
        Assert.False(reticle.IsShown);
        adapter.RemoveCurrentState(longSprint);
        Assert.True(reticle.IsShown);

        // Gone with the player, it no longer listens.
        Orvex.Engine.Scenes.EngineObject.Destroy(player.GetComponent<AddPlayerReticle>()!);
        _flow.Step();
        adapter.AddCurrentState(sprint);
        Assert.True(reticle.IsShown);
    }
}
