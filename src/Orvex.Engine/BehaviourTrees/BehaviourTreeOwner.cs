using Orvex.Engine.Scenes;

namespace Orvex.Engine.BehaviourTrees;

/// <summary>
/// The scene behaviour that runs one tree for its object: the tree is ticked by the world's
/// <see cref="BehaviourTreeRunner"/> while the owner is enabled on an active object; when it is disabled (or its
/// object is pooled) the tree leaves the runner and its running branch is exited, so the next run starts afresh.
/// </summary>
public class BehaviourTreeOwner : Behaviour
{
    public BehaviourTree? Tree { get; private set; }

    /// <summary>Gives the owner its tree (replacing the one it ran, which is reset).</summary>
    public void SetTree(BehaviourTree? tree)
    {
        if (Tree is { } old)
        {
            BehaviourTreeRunner.Of(World).Remove(old);
            old.Reset();
        }

        Tree = tree;
        if (tree is not null)
        {
            tree.World = World;
        }

        if (tree is not null && IsActiveAndEnabled)
        {
            BehaviourTreeRunner.Of(World).Add(tree);
        }
    }

    protected override void OnEnable()
    {
        if (Tree is { } tree)
        {
            BehaviourTreeRunner.Of(World).Add(tree);
        }
    }

    protected override void OnDisable()
    {
        if (Tree is { } tree)
        {
            BehaviourTreeRunner.Of(World).Remove(tree);
            tree.Reset();
        }
    }
}
