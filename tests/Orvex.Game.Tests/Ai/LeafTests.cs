/*
 * Ticks behaviour tree leaves one by one and checks both the status they return and what they
 * change: entity components, rotations, an agent's destination or a blackboard variable. A test
 * fills the leaf's inputs with constants or variable names, has the AiRig wrap it in a tree, with
 * or without a bridged entity, and ticks that tree by hand. A leaf that has finished is entered
 * again on the next tick, and several tests use this to run the same leaf under changed
 * conditions.
 */
using System.Numerics;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Navigation;

namespace Orvex.Game.Tests.Ai;

public sealed class LeafTests : IDisposable
{
    private readonly AiRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Entity_leaves_fail_before_the_entity_exists_and_then_write_its_requests_and_target()
    {
        foreach (var leaf in new Node[] { new Attack(), new SetTarget(), new ClearTarget() })
        {
            // Passing null gives the tree no entity, which all three leaves must answer with
            // failure.
            var lonely = rig.Tree(null, leaf);
            rig.Tick(lonely);
            Assert.Equal(NodeStatus.Failure, lonely.Root.Status);
        }

        var enemy = rig.Bridged("Enemy");
        var player = rig.Point("Player", Vector3.One);
        var set = new SetTarget();
        set.target.TrySetConstant(player);
        rig.Tick(rig.Tree(enemy, set));
        Assert.Same(player, enemy.Entity.enemyTarget.value);

        var empty = new SetTarget();
        // No variable of this name is defined, so the target resolves to null. The leaf still
        // succeeds and leaves a component holding null, whereas ClearTarget below removes the
        // component itself.
        empty.target.SetVariable("Nobody");
        var emptyTree = rig.Tree(enemy, empty);
        rig.Tick(emptyTree);
        Assert.Equal(NodeStatus.Success, emptyTree.Root.Status);
        Assert.True(enemy.Entity.hasEnemyTarget);
        Assert.Null(enemy.Entity.enemyTarget.value);

        rig.Tick(rig.Tree(enemy, new ClearTarget()));
        Assert.False(enemy.Entity.hasEnemyTarget);
        rig.Tick(rig.Tree(enemy, new Attack()));
        Assert.True(enemy.Entity.isAttackAnimRequest);
    }

    /// <summary>
    /// The one to rotate stands at the origin facing +Z, so the target's position alone sets how
    /// far it has to turn.
    /// </summary>
    private (LookAt Leaf, Engine.BehaviourTrees.BehaviourTree Tree) Looker(Vector3 target, bool finishOnEnd = true, bool rotateY = false)
    {
        var leaf = new LookAt { rotationSpeed = 8f, finishOnEnd = finishOnEnd, rotateY = rotateY };
        leaf.toRotate.TrySetConstant(rig.Point("Enemy", Vector3.Zero));
        leaf.target.TrySetConstant(rig.Point("Player", target));
        return (leaf, rig.Tree(null, leaf));
    }

    [Fact]
    public void Looking_at_a_target_succeeds_once_within_about_32_degrees()
    {
        var (leaf, tree) = Looker(new Vector3(10f, 0f, 0f));
        var ticks = 0;
        while (tree.Root.Status != NodeStatus.Success && ticks < 200)
        {
            rig.Tick(tree);
            ticks++;
        }

        // The target is 90 degrees off, so success on the first tick would mean that the angle was
        // not checked.
        Assert.InRange(ticks, 2, 199);
        var heading = IsLookingAtDecorator.ViewingAngle(leaf.toRotate.Value!.Forward, Vector3.UnitX);
        // A dot product of 0.85 is 31.8 degrees. The leaf stops as soon as it is inside that, so
        // the heading ends just below the limit and not near zero.
        Assert.InRange(heading, 25f, 31.8f);
    }

    /// <summary>
    /// In the second row, a level gaze straight towards (5, 40, 0) gives a dot product of 5 / 40.3,
    /// or about 0.12, however well the heading is lined up.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10f, 0f)] // never finishes
    [InlineData(true, false, 5f, 40f)] // turns about the vertical axis only; the height keeps the dot product under 0.85
    public void Looking_that_cannot_finish_keeps_running(bool finishOnEnd, bool rotateY, float x, float y)
    {
        var (leaf, tree) = Looker(new Vector3(x, y, 0f), finishOnEnd, rotateY);
        for (var i = 0; i < 300; i++)
        {
            rig.Tick(tree);
        }

        Assert.Equal(NodeStatus.Running, leaf.Status);
        Assert.True(Vector3.Dot(leaf.toRotate.Value!.Forward, Vector3.UnitX) > 0.99f, "it still turned to face the target");
        Assert.Equal(0f, leaf.toRotate.Value!.Forward.Y, 3);
    }

    [Fact]
    public void A_random_look_turns_to_a_level_heading_and_succeeds_by_the_angle_between_the_forward_vectors()
    {
        var enemy = rig.Point("Enemy", Vector3.Zero);
        var leaf = new RandomLookAt { rotationSpeed = 8f };
        leaf.toRotate.TrySetConstant(enemy);
        var tree = rig.Tree(null, leaf);
        rig.Tick(tree);
        Assert.Equal(1f, leaf.goal.Length(), 4);
        // A unit quaternion with neither X nor Z is a pure turn about the vertical axis, which is
        // what keeps the heading level.
        Assert.Equal(0f, leaf.goal.X);
        Assert.Equal(0f, leaf.goal.Z);

        // A goal half a turn away: the Part's Euler comparison would pass at once; the forward vectors do not.
        enemy.Rotation = Quaternion.Identity;
        // From identity the forward vector is +Z and the goal's is -Z, so the dot product starts
        // at -1 and has to climb to 0.85.
        leaf.goal = MathX.Euler(0f, 180f, 0f);
        rig.Tick(tree);
        Assert.Equal(NodeStatus.Running, leaf.Status);
        for (var i = 0; i < 300 && leaf.Status == NodeStatus.Running; i++)
        {
            rig.Tick(tree);
        }

        Assert.Equal(NodeStatus.Success, leaf.Status);
        Assert.True(Vector3.Dot(enemy.Forward, -Vector3.UnitZ) >= 0.85f);
        // This quaternion, half a turn about X, has no Y and no W part, so nothing remains to make
        // a level heading from; identity is the expected answer.
        Assert.Equal(Quaternion.Identity, RandomLookAt.Heading(new Quaternion(1f, 0f, 0f, 0f)));
    }

    /// <summary>
    /// The floor is laid and the body placed before the agent is added, so the agent starts out on
    /// a mesh at the given position.
    /// </summary>
    private (NavMeshAgent Agent, Engine.Scenes.Transform Goal) Walker(Vector3 from, Vector3 to)
    {
        rig.Floor();
        var body = rig.World.CreateGameObject("Walker");
        body.Transform.Position = from;
        return (body.AddComponent<NavMeshAgent>(), rig.Point("Goal", to));
    }

    [Fact]
    public void Walking_succeeds_at_once_within_reach_and_leaving_the_leaf_always_stops_the_agent()
    {
        var (agent, goal) = Walker(Vector3.Zero, new Vector3(1.5f, 0f, 0f));
        var leaf = new MoveNavmeshAgent();
        leaf.agent.TrySetConstant(agent);
        leaf.destination.TrySetConstant(goal);
        var tree = rig.Tree(null, leaf);
        rig.Tick(tree);
        Assert.Equal(NodeStatus.Success, tree.Root.Status);
        Assert.True(agent.isStopped);

        // The leaf has just succeeded, so this tick enters it afresh, and it must release the
        // agent it stopped before.
        goal.Position = new Vector3(8f, 0f, 0f);
        rig.Tick(tree);
        Assert.Equal(NodeStatus.Running, leaf.Status);
        Assert.False(agent.isStopped);
        tree.Reset(); // as an abort or a pooling would
        Assert.True(agent.isStopped);
    }

    [Fact]
    public void A_moving_destination_is_followed_at_most_once_per_update_interval()
    {
        var (agent, goal) = Walker(new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f));
        var leaf = new MoveNavmeshAgent { updateInterval = 1f };
        leaf.agent.TrySetConstant(agent);
        leaf.destination.TrySetConstant(goal);
        var tree = rig.Tree(null, leaf);
        var ends = new List<float>();
        rig.Tick(tree);
        for (var i = 0; i < 120; i++)
        {
            // The goal shifts by 0.05 on each tick, so an agent re-aimed every tick would collect
            // about 120 different destinations.
            goal.Position = new Vector3(8f, 0f, -5f + (i * 0.05f));
            rig.Tick(tree);
            // Only changes are kept, so the list holds one entry per aim. The third re-aim would
            // come at about tick 153, after the loop has ended.
            if (ends.Count == 0 || ends[^1] != agent.destination.Z)
            {
                ends.Add(agent.destination.Z);
            }
        }

        // Entered towards z = 0, then re-aimed after 51 and 102 ticks of 0.02 s.
        Assert.Equal(3, ends.Count);
    }

    [Fact]
    public void A_random_position_lies_in_the_square_ring_and_a_miss_leaves_the_variable_alone()
    {
        rig.Floor();
        var board = new Blackboard();
        // The variable has to be on the blackboard given to the tree, since the leaf finds it by
        // name.
        var point = board.Add(new Vector3Variable { Name = "Wander" });
        var leaf = new SetRandomPositionInRange { minDistance = 3f, maxDistance = 6f };
        leaf.source.TrySetConstant(rig.Point("Centre", new Vector3(1f, 0f, -1f)));
        leaf.blackboardVariable.SetVariable("Wander");
        var tree = rig.Tree(null, leaf, board);
        for (var i = 0; i < 200; i++)
        {
            rig.Tick(tree);
            Assert.Equal(NodeStatus.Success, tree.Root.Status);
            var offset = point.Value - new Vector3(1f, 0f, -1f);
            // Half a cell, 0.25, is allowed on either side of 3 and 6. Each axis is checked
            // separately, so a point 5 across but 0 along would fail: the positions fall in the
            // ring's four corners.
            Assert.InRange(MathF.Abs(offset.X), 2.75f, 6.25f); // the sample snaps to a cell of 0.5
            Assert.InRange(MathF.Abs(offset.Z), 2.75f, 6.25f);
        }

        var before = point.Value;
        // So far out there is no mesh to sample, which forces the miss; the variable must then
        // keep its last good value.
        leaf.source.Value!.Position = new Vector3(100f, 0f, 100f);
        rig.Tick(tree);
        Assert.Equal(NodeStatus.Failure, tree.Root.Status);
        Assert.Equal(before, point.Value);
    }
}
