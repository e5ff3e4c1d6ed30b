/*
 * Checks how a tree's owner component and the world's runner cooperate: the runner ticks the trees
 * of active owners. Deactivating the object makes the running leaf exit, and reactivating it
 * enters the leaf anew.
 */
using Orvex.Engine.BehaviourTrees;

namespace Orvex.Engine.Tests.BehaviourTrees;

public class BehaviourTreeOwnerTests
{
    [Fact]
    public void A_tree_ticks_while_its_owner_is_enabled_and_a_pooled_owner_exits_its_branch_and_starts_afresh()
    {
        var world = TestWorlds.Create(out _);
        var journal = new List<string>();
        var root = new Root();
        root.AddChild(new ScriptedLeaf("walk", journal, NodeStatus.Running));
        var owner = world.CreateGameObject("Enemy").AddComponent<BehaviourTreeOwner>();
        owner.SetTree(new BehaviourTree("Walker", root));
        var runner = BehaviourTreeRunner.Of(world);

        runner.TickAll();
        runner.TickAll();
        owner.GameObject.SetActive(false);
        runner.TickAll();
        owner.GameObject.SetActive(true);
        runner.TickAll();

        Assert.Equal(new[] { "walk enter", "walk running", "walk running", "walk exit", "walk enter", "walk running" }, journal);
        // Switching the object off and on must not leave the owner registered twice.
        Assert.Equal(1, runner.Count);
    }
}
