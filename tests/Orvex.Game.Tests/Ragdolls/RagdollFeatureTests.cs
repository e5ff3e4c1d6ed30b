/*
 * Runs the ragdoll systems against a simple rig of bones, an entity with no ragdoll and a full
 * humanoid puppet. The constructor installs the entity installer and adds the systems before it
 * starts the flow; each test then builds its objects and steps. The tests act by setting flags on
 * an entity or a state on the puppet, and read the outcome from bodies, colliders, the animator or
 * the agent.
 */
using System.Numerics;
using Orvex.Engine.Animation;
using Orvex.Engine.Navigation;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Ragdolls;

public sealed class RagdollFeatureTests : IDisposable
{
    private readonly FlowRig _flow = new();

    public RagdollFeatureTests()
    {
        _flow.Container.Install<GameObjectEntityInstaller>();
        _flow.Steps.Add(new RagdollSystems(_flow.Contexts));
        _flow.Start();
    }

    [Fact]
    public void ARiggedModelStartsAnimatedWithItsBonesStillAndItsOwnBodyAndColliderOn()
    {
        GameObject model = _flow.World.CreateGameObject("Model");
        GameObject bones = _flow.World.CreateGameObject("Bones", model.Transform);
        var arm = Bone("Arm", bones);
        var hidden = Bone("Hidden", bones);
        // One bone is inactive, so a search that visits active children alone would leave it out
        // and fail the loop below.
        hidden.GameObject.SetActive(false);
        var ownBody = model.AddComponent<RigidBody>();
        // The body, the collider and the animator all start opposite to the values asserted at the
        // end, so each of those assertions proves a change.
        ownBody.IsKinematic = true;
        var ownCollider = model.AddComponent<CapsuleCollider>();
        ownCollider.Enabled = false;
        var animator = model.AddComponent<Animator>();
        animator.Enabled = false;
        model.AddComponent<ConnectRig>().rig = bones;
        var goe = model.AddComponent<GameObjectEntity>();
        _flow.Container.InjectGameObject(model);
        _flow.Step();
        var entity = goe.Entity;
        entity.ReplaceAnimator(animator);
        entity.ReplaceRigidBody(ownBody);
        entity.ReplaceCollider(ownCollider);
        // Clearing the flag for one step makes the later assignment a real change from false to
        // true, whatever value it held before.
        entity.isRagdollDisabled = false;
        _flow.Step();
        entity.isRagdollDisabled = true;
        _flow.Step();

        foreach (var bone in new[] { arm, hidden })
        {
            Assert.True(bone.IsKinematic);
            Assert.False(bone.GameObject.GetComponent<BoxCollider>()!.Enabled);
        }

        Assert.True(animator.Enabled);
        Assert.False(ownBody.IsKinematic);
        Assert.True(ownCollider.Enabled);
    }

    [Fact]
    public void ModelsWithoutARigAndDeadRequestsWithoutARagdollAreIgnored()
    {
        // This entity has a body but neither a rig nor a puppet, so both requests below have
        // nothing to act on. They must leave the body as it was and log no error.
        var plain = _flow.Contexts.game.CreateEntity();
        var body = _flow.World.CreateGameObject("Plain").AddComponent<RigidBody>();
        plain.ReplaceRigidBody(body);
        plain.isRagdollDisabled = true;
        plain.isPuppetDeadState = true;

        _flow.Step();

        Assert.False(body.IsKinematic);
        Assert.DoesNotContain(_flow.Log.Entries, e => e.Level >= Orvex.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void ADeadStateRequestSendsTheRagdollToItsDeadStateForGood()
    {
        var (dummy, ragdoll, _) = Dummy(Vector3.Zero);
        _flow.Step();

        dummy.Entity.isPuppetDeadState = true;
        // The long run gives the puppet time to get up again. Dummy sets a get-up delay of only
        // 0.5, yet the puppet must still be unpinned at the end.
        _flow.Run(150);

        Assert.Equal(RagdollState.Dead, ragdoll.State);
        Assert.Equal(PuppetState.Unpinned, ragdoll.Puppet!.State);
    }

    /// <summary>
    /// The walkable box spans -2 to 2 on X. A body flung to x = 1 gets up over it and its agent
    /// finds the mesh again; at x = 5 it gets up 3 units past the edge, so the agent is enabled but
    /// stays off the mesh.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(5f, false)]
    public void AnUnpinnedEnemyLosesItsAgentUntilItStandsAgainAndFindsTheMeshOnlyNearWhereItGotUp(float flungTo, bool backOnMesh)
    {
        // A 4 x 4 floor round the origin; the body is flung to x = flungTo before it lies still.
        NavigationService.Of(_flow.World).SetMesh(NavMeshBuilder.Build(new NavMeshBuildSettings { CellSize = 0.5f, AgentRadius = 0.4f },
            [new NavMeshBuildSource(Matrix4x4.CreateTranslation(0f, -0.05f, 0f), new Vector3(4f, 0.1f, 4f), NavMeshSourceKind.Walkable)]));
        // The physical floor is 40 x 40 with its top at y = 0, far wider than the walkable mesh,
        // so a body flung to x = 5 still has ground to land and stand up on.
        var floor = _flow.World.CreateGameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var (dummy, ragdoll, agent) = Dummy(Vector3.Zero);
        _flow.Run(3);
        // Without this check the case that ends off the mesh would prove nothing, as the agent
        // might never have been on it.
        Assert.True(agent.isOnNavMesh);

        ragdoll.Puppet!.SetState(PuppetState.Unpinned);
        // Moving the muscles by one shared offset keeps the pose and the distances between joints.
        // The figure's own transform is not moved here.
        foreach (var muscle in ragdoll.Muscles)
        {
            muscle.Transform.Position += new Vector3(flungTo, 0f, 0f);
        }

        _flow.Step();
        Assert.False(agent.Enabled);
        Assert.True(_flow.Host.RunUntil(() => ragdoll.Puppet.State == PuppetState.Puppet, 10f, FlowRig.FixedStep));
        // RunUntil returns as soon as the puppet has recovered, so one more step lets the agent be
        // switched back on.
        _flow.Step();

        Assert.True(agent.Enabled);
        Assert.Equal(backOnMesh, agent.isOnNavMesh);
        if (backOnMesh)
        {
            // The figure started at x = 0 and only its muscles were flung to x = 1, so this range
            // shows that the root followed the body to where it got up.
            Assert.InRange(dummy.Transform.Position.X, 0.5f, 2f);
        }
    }

    /// <summary>
    /// Builds the shipped humanoid with a puppet, an agent and an entity. The order matters: the
    /// ragdoll needs the finished bones, the connecting components need the ragdoll, and injection
    /// comes last, when the components are in place. Callers step the flow themselves before they
    /// rely on the result.
    /// </summary>
    private (GameObjectEntity Goe, RagdollController Ragdoll, NavMeshAgent Agent) Dummy(Vector3 at)
    {
        RagdollRig rig = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot).Load<RagdollRig>("HumanoidRig");
        GameObject figure = _flow.World.CreateGameObject("Dummy");
        figure.Transform.Position = at;
        var bones = SegmentedFigure.Build(_flow.World, figure.Transform, rig, [Color.Red]);
        var ragdoll = RagdollBuilder.Build(_flow.World, figure, rig, bones, PhysicsWorld.Of(_flow.World).Layers.NameToLayer("Ragdoll"));
        ragdoll.Puppet!.getUpDelay = 0.5f;
        var agent = figure.AddComponent<NavMeshAgent>();
        figure.AddComponent<NavMeshDisablerOnPuppet>().puppet = ragdoll.Puppet;
        var connect = figure.AddComponent<ConnectPuppetMaster>();
        connect.puppetMaster = ragdoll;
        connect.behaviourPuppet = ragdoll.Puppet;
        var goe = figure.AddComponent<GameObjectEntity>();
        _flow.Container.InjectGameObject(figure);
        return (goe, ragdoll, agent);
    }

    private RigidBody Bone(string name, GameObject parent)
    {
        var bone = _flow.World.CreateGameObject(name, parent.Transform);
        bone.AddComponent<BoxCollider>();
        return bone.AddComponent<RigidBody>();
    }

    public void Dispose() => _flow.Dispose();
}
