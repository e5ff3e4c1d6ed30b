/*
 * Shoves a ragdoll dummy with a force push and follows its puppet from standing to limp and, if it
 * is alive, back to standing. The constructor builds a floor and the shipped dummy, lets it
 * settle, and then starts recording each state change with its time. A test puts a force push on
 * the dummy's entity, and the systems added to the flow carry it over to the ragdoll. The recorded
 * changes give the order and the timing, while the muscles and the root transform show where the
 * body ended up.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Props;

/// <summary>The ragdoll dummy of the arenas on a floor, shoved by the force push: it falls limp and gets up again, unless it is dead.</summary>
public sealed class PushedDummyTests : IDisposable
{
    private readonly FlowRig _flow = new();
    private readonly RagdollController _ragdoll;
    private readonly GameEntity _entity;
    private readonly List<(PuppetState State, float At)> _changes = new();

    public PushedDummyTests()
    {
        _flow.Container.Install<GameObjectEntityInstaller>();
        _flow.Steps.Add(new ForcePushSystems(_flow.Contexts));
        _flow.Steps.Add(new RagdollSystems(_flow.Contexts));
        _flow.Start();

        var floor = _flow.World.CreateGameObject("Floor");
        floor.Layer = PhysicsWorld.Of(_flow.World).Layers.NameToLayer("World");
        // The box is 1 high and centred at -0.5, so its top is at y = 0 and heights such as the
        // pelvis's are measured from the floor.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        RagdollRig rig = GameConfigurationAssets.Of(_flow.World).Load<RagdollRig>(RagdollDummies.RigAsset);
        GameObject dummy = RagdollDummies.Build(_flow.World.Scenes.ActiveScene!, _flow.World, rig, PhysicsWorld.Of(_flow.World).Layers.NameToLayer("Ragdoll"), new RagdollDummyPlacement(), "Dummy");
        _flow.Container.InjectGameObject(dummy);
        // The steps let the dummy start up, so that its entity and puppet exist when they are read
        // below.
        _flow.Run(25);
        _ragdoll = dummy.GetComponent<RagdollController>()!;
        _entity = dummy.GetComponent<GameObjectEntity>()!.Entity;
        // Subscribed only after settling, so the list holds no changes from the start-up.
        _ragdoll.Puppet!.StateChanged += puppet => _changes.Add((puppet.State, _flow.World.Time.Time));
    }

    public void Dispose() => _flow.Dispose();

    private PuppetBehaviour Puppet => _ragdoll.Puppet!;

    private Vector3 Pelvis => _ragdoll.Muscles[0].Transform.Position;

    private float Time => _flow.World.Time.Time;

    [Fact]
    public void APushedDummyFallsLimpAndGetsUpOnceItHasLainStillForItsDelayAndBlendedBackOverItsGetUpTime()
    {
        Assert.Equal(PuppetState.Puppet, Puppet.State);
        Assert.True(_entity.hasPuppetMaster);
        float pushedAt = Time;
        _entity.ReplaceForcePush(new Vector3(0f, 0.3f, 1f), 60f);
        _flow.Step();

        Assert.Equal(PuppetState.Unpinned, Puppet.State);
        // Limp means that physics moves the muscles; while the dummy stands they are kinematic, as
        // the end of the test checks.
        Assert.All(_ragdoll.Muscles, muscle => Assert.False(muscle.RigidBody.IsKinematic));
        // Both waits end as soon as their condition holds; the limits of 5 and 20 seconds only
        // stop a dummy that never gets there.
        Assert.True(_flow.Host.RunUntil(() => Pelvis.Y < 0.5f, 5f, FlowRig.FixedStep), "the dummy never fell");
        Assert.True(_flow.Host.RunUntil(() => Puppet.State == PuppetState.Puppet, 20f, FlowRig.FixedStep), "the dummy never got up");

        (PuppetState State, float At)[] changes = _changes.ToArray();
        Assert.Equal([PuppetState.Unpinned, PuppetState.GetUp, PuppetState.Puppet], Array.ConvertAll(changes, c => c.State));
        float gotUpAt = changes[1].At, stoodAt = changes[2].At;
        // Limp for at least the get-up delay (lying still), then the blend back takes the get-up time.
        Assert.True(gotUpAt - pushedAt >= Puppet.getUpDelay, $"got up {gotUpAt - pushedAt:0.00} s after the push");
        Assert.InRange(stoodAt - gotUpAt, Puppet.getUpTime - 0.05f, Puppet.getUpTime + 0.05f);
        // It stands where it fell, away from where it was pushed from.
        Assert.True(_ragdoll.Transform.Position.Z > 0.3f, $"stood up at {_ragdoll.Transform.Position}");
        Assert.All(_ragdoll.Muscles, muscle => Assert.True(muscle.RigidBody.IsKinematic));
    }

    [Fact]
    public void ADeadDummyPushedDownNeverGetsUp()
    {
        _entity.isPuppetDeadState = true;
        // This step lets the ragdoll take in the death before the push reaches it.
        _flow.Step();
        Vector3 root = _ragdoll.Transform.Position;
        _entity.ReplaceForcePush(new Vector3(0f, 0.3f, 1f), 60f);
        _flow.Step();

        // Runs past the delay and the blend that a living dummy needs, with 4 seconds more for the
        // fall, so one that could get up would have done so.
        _flow.Host.RunFor(Puppet.getUpDelay + Puppet.getUpTime + 4f, FlowRig.FixedStep);

        Assert.Equal(RagdollState.Dead, _ragdoll.State);
        Assert.Equal(PuppetState.Unpinned, Puppet.State);
        // Looks through the recorded changes, since a dummy that got up and fell again would pass
        // the check of its final state.
        Assert.DoesNotContain(_changes, change => change.State is PuppetState.GetUp or PuppetState.Puppet);
        // Lying where it fell: its root never moved under the pelvis, its muscles stay limp.
        Assert.True(Pelvis.Y < 0.5f, $"pelvis at {Pelvis}");
        // A living dummy's root ends up where it stood up again, so an unchanged root shows that
        // no getting up was begun.
        Assert.Equal(root, _ragdoll.Transform.Position);
        Assert.All(_ragdoll.Muscles, muscle => Assert.False(muscle.RigidBody.IsKinematic));
    }
}
