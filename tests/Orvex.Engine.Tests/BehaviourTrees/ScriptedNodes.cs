using Orvex.Engine.BehaviourTrees;

namespace Orvex.Engine.Tests.BehaviourTrees;

/// <summary>A leaf that answers from a script (one result per execution, the last repeated) and writes what happens to it into a journal.</summary>
internal sealed class ScriptedLeaf : Leaf
{
    private readonly List<string> journal;
    private readonly NodeStatus[] script;
    private int executions;

    public ScriptedLeaf(string name, List<string> journal, params NodeStatus[] script)
    {
        Name = name;
        this.journal = journal;
        this.script = script.Length == 0 ? new[] { NodeStatus.Success } : script;
    }

    public int Executions => executions;

    public override void OnEnter() => journal.Add(Name + " enter");

    public override NodeResult Execute()
    {
        var status = script[Math.Min(executions++, script.Length - 1)];
        journal.Add(Name + " " + status.ToString().ToLowerInvariant());
        return status switch
        {
            NodeStatus.Success => NodeResult.Success,
            NodeStatus.Failure => NodeResult.Failure,
            _ => NodeResult.Running,
        };
    }

    public override void OnExit() => journal.Add(Name + " exit");
}

/// <summary>A pass-through decorator that journals its exits and can be told to abort.</summary>
internal sealed class GateDecorator : Decorator
{
    private readonly List<string> journal;

    public GateDecorator(string name, List<string> journal, Node child)
    {
        Name = name;
        this.journal = journal;
        AddChild(child);
    }

    public override void OnExit() => journal.Add(Name + " exit");
}

/// <summary>A leaf for the loader: a float, an enum, a vector and two references.</summary>
public sealed class ProbeLeaf : Leaf
{
    public float speed = 1f;
    public NodeStatus answer = NodeStatus.Success;
    public System.Numerics.Vector2 range = new(0f, 30f);
    public FloatReference distance = new(10f);
    public TransformReference target = new();

    public override NodeResult Execute() => answer == NodeStatus.Success ? NodeResult.Success : NodeResult.Failure;

    public override bool IsValid() => target.IsValid;
}
