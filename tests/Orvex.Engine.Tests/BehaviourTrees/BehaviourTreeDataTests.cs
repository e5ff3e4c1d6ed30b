/*
 * Checks the path from a JSON text to a behaviour tree that can run, and the variables and
 * references its nodes use. Reading turns the text into data or a single error; building then
 * creates the nodes, binds references to the tree's blackboard or the global one, and logs what it
 * can't use. The tests look at the built tree and at the lines in a memory sink. The last test
 * uses variables and references directly, without a file.
 */
using System.Numerics;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.BehaviourTrees;

public class BehaviourTreeDataTests
{
    private readonly MemoryLogSink sink = new();
    private readonly EngineLog log;

    public BehaviourTreeDataTests() => log = new EngineLog(new ILogSink[] { sink });

    /// <summary>
    /// Reading must succeed here, so mistakes in the JSON given to this helper are ones that only
    /// building finds. The test assembly is passed as a source of node types so that the name
    /// ProbeLeaf resolves.
    /// </summary>
    private BehaviourTree Load(string json, Blackboard? global = null)
    {
        var read = BehaviourTreeData.Read(json, "test.json");
        Assert.Null(read.Error);
        return BehaviourTreeFactory.Build(read.Data!, new BehaviourTreeTypes(typeof(ProbeLeaf).Assembly), global, log);
    }

    /// <summary>
    /// The file uses three ways to write a reference: a plain variable name, an object naming a
    /// variable, and an object holding a constant. Reach is found among the tree's own variables
    /// and Player on the global blackboard. The file's top node is a Sequence, yet paths begin with
    /// Root, because building puts a Root above it.
    /// </summary>
    [Fact]
    public void A_tree_file_sets_fields_and_binds_references_to_its_own_and_the_global_blackboard()
    {
        var global = new Blackboard();
        var player = global.Add(new TransformVariable { Name = "Player" });
        var tree = Load("""
            { "name": "Probe",
              "variables": [ { "name": "Reach", "type": "FloatVariable", "value": 4.5 } ],
              "root": { "type": "Sequence", "children": [
                { "type": "ProbeLeaf", "name": "probe", "fields": { "speed": 7, "answer": "Failure", "range": [5, 45], "distance": "Reach", "target": { "variable": "Player" } } },
                { "type": "ProbeLeaf", "fields": { "distance": { "constant": 2 }, "target": "Player" } }
              ] } }
            """, global);

        var probe = (ProbeLeaf)tree.Nodes.Single(n => n.Name == "probe");
        Assert.Equal((7f, NodeStatus.Failure, new Vector2(5f, 45f)), (probe.speed, probe.answer, probe.range));
        Assert.Equal(4.5f, probe.distance.Value);
        Assert.Equal(ReferenceMode.Variable, probe.target.Mode);
        Assert.Same(player, probe.target.Variable);
        // The second leaf has no name in the file, so it is fetched as the last node.
        Assert.Equal(2f, ((ProbeLeaf)tree.Nodes[^1]).distance.Value);
        Assert.Equal("Root/Sequence/probe", probe.Path);
        Assert.DoesNotContain(sink.Lines, l => l.Contains("Error"));

        probe.distance.Value = 9f; // writing through a variable reference stores in the variable
        Assert.Equal(9f, tree.Blackboard.Find<float>("Reach")!.Value);
    }

    /// <summary>
    /// Building logs each mistake and carries on. The unknown type still takes a place among the
    /// selector's children, which keeps their count at three, and the inner Root keeps its first
    /// Sequence while the second is turned away.
    /// </summary>
    [Fact]
    public void Mistakes_in_a_tree_file_are_logged_with_the_tree_and_node_and_the_rest_still_loads()
    {
        var tree = Load("""
            { "name": "Broken", "root": { "type": "Selector", "children": [
                { "type": "Nonsense" },
                { "type": "ProbeLeaf", "name": "unbound", "fields": { "speed": "fast", "colour": 1, "target": "Nobody" } },
                { "type": "Root", "children": [ { "type": "Sequence" }, { "type": "Sequence" } ] }
            ] } }
            """);

        var text = string.Join("\n", sink.Lines);
        Assert.Contains("'Broken', node 'Root/Selector/Nonsense': no node type is called 'Nonsense'", text);
        Assert.Contains("node 'Root/Selector/unbound': the field 'speed' (Single) cannot take \"fast\"", text);
        Assert.Contains("node 'Root/Selector/unbound': a ProbeLeaf has no field 'colour'", text);
        // ProbeLeaf is valid only if its target is, and no variable is called Nobody.
        Assert.Contains("node 'Root/Selector/unbound' (ProbeLeaf) is not set up right", text);
        Assert.Contains("node 'Root/Selector/Root': a Root takes 1 children at most", text);
        Assert.Equal(3, tree.Root.Children[0].Children.Count);

        // The selector passes over the unknown node and the invalid leaf, which both fail, and so
        // reaches its last child.
        tree.Tick(0.02f, 0f);
        Assert.Equal(NodeStatus.Success, tree.Root.Status); // the last child's empty sequence succeeds
    }

    /// <summary>
    /// The first text isn't JSON at all; the second parses but lacks a root. Both come back as an
    /// error with no data, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"name\": \"NoRoot\" }")]
    public void A_damaged_tree_file_gives_a_message_naming_it(string json)
    {
        var read = BehaviourTreeData.Read(json, "enemy.json");

        Assert.Null(read.Data);
        Assert.Contains("'enemy.json'", read.Error);
    }

    [Fact]
    public void Variables_tell_their_listeners_only_of_real_changes_and_references_read_missing_variables_as_default()
    {
        var world = TestWorlds.Create(out _);
        var a = world.CreateGameObject("A").Transform;
        var variable = new TransformVariable { Name = "T" };
        var changes = new List<(Transform?, Transform?)>();
        variable.Changed += (old, now) => changes.Add((old, now));

        variable.Value = a;
        // Setting the same value again must raise no event, so only two changes are recorded.
        variable.Value = a;
        variable.Value = null;
        Assert.Equal(new (Transform?, Transform?)[] { (null, a), (a, null) }, changes);

        // A reference to a variable that doesn't exist stays invalid after binding but can still
        // be read, giving 0.
        var missing = new FloatReference();
        missing.SetVariable("Nowhere");
        missing.Bind(new Blackboard());
        Assert.False(missing.IsValid);
        Assert.Equal(0f, missing.Value);

        var onlyVariable = new Vector3Reference(ReferenceMode.Variable, allowsConstant: false);
        // A reference that allows no constant refuses one and stays invalid, as it has no variable
        // either.
        Assert.False(onlyVariable.TrySetConstant(Vector3.One));
        Assert.False(onlyVariable.IsValid);
    }
}
