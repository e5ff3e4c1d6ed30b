/*
 * Checks the conditions that guard behaviour-tree branches: flags, numbers, distances, headings,
 * time spans and damage. AiRig builds a tree around a decorator, binds its variables and ticks it,
 * and results are read from GetResult or from the status the tree ends with. Conditions that need
 * no tree are asked directly, with constants or a blackboard bound by hand. The damage tests also
 * step the flow rig, because a hit reaches its listener during a step, not when the damage is set.
 */
using System.Numerics;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Mathematics;

namespace Orvex.Game.Tests.Ai;

public sealed class DecoratorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own rig, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly AiRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Returns the decorator in its own type, so it can be wrapped in line and still be passed on.
    /// </summary>
    private static T Over<T>(T decorator, Node child)
        where T : Decorator
    {
        decorator.AddChild(child);
        return decorator;
    }

    [Fact]
    public void A_decorator_without_a_child_fails_whatever_its_condition()
    {
        var board = new Blackboard();
        board.Add(new BoolVariable { Name = "Flag" }).Store(true);
        var decorator = new BoolDecorator { value = true };
        decorator.valueKey.SetVariable("Flag");
        var tree = rig.Tree(null, decorator, board);

        // The condition itself holds, so the failure below can only come from the missing child.
        Assert.True(decorator.GetResult());
        rig.Tick(tree);
        Assert.Equal(NodeStatus.Failure, tree.Root.Status);
    }

    [Fact]
    public void Damage_is_remembered_from_a_positive_hit_until_the_first_execution_after_the_reset_time()
    {
        var enemy = rig.Bridged("Enemy");
        var decorator = new AnyDamageDecorator();
        var tree = rig.Tree(enemy, Over(decorator, new AnswerLeaf(true)));

        // Zero damage is reported like any other but does not count as a hit.
        enemy.Entity.ReplaceDamage(0f);
        rig.Flow.Step();
        Assert.False(decorator.GetResult());

        enemy.Entity.ReplaceDamage(3f);
        rig.Flow.Step();
        // True before the tree has been ticked by this test: building it for the enemy is enough
        // for the decorator to hear the hit.
        Assert.True(decorator.GetResult());
        var hitAt = decorator.damageTime;

        // 4.9 seconds after the hit is inside the 5 second memory, so the child still runs. The
        // further 0.2 makes about 5.1, and the next tick both clears the flag and fails.
        rig.Flow.Host.RunFor(4.9f, 0.02f);
        rig.Tick(tree);
        Assert.Equal(NodeStatus.Success, tree.Root.Status);

        rig.Flow.Host.RunFor(0.2f, 0.02f);
        rig.Tick(tree);
        Assert.Equal(NodeStatus.Failure, tree.Root.Status);
        Assert.False(decorator.anyDamage);
        Assert.True(rig.World.Time.Time > hitAt + 5f);
    }

    [Fact]
    public void A_negated_damage_decorator_aborts_its_running_branch_when_its_enemy_is_hit()
    {
        var enemy = rig.Bridged("Enemy");
        var calm = new BusyLeaf();
        var flinch = new BusyLeaf();
        var selector = new Selector();
        // Negated, this branch is open while no damage is known, so the selector starts with calm
        // and reaches flinch only once a hit closes it.
        selector.AddChild(Over(new AnyDamageDecorator { negate = true }, calm));
        selector.AddChild(flinch);
        var tree = rig.Tree(enemy, selector, tickWithSteps: true);
        rig.Flow.Step();
        Assert.Equal(1, calm.Entered);

        enemy.Entity.ReplaceDamage(5f);
        rig.Flow.Step(); // the hit is reported at the end of this step
        // The tree ticks before the rig's features, so a hit reported in one step is acted on in
        // the next; with a single step calm would still be running.
        rig.Flow.Step();

        Assert.Equal((1, 1), (calm.Exited, flinch.Entered));
    }

    [Fact]
    public void Damage_in_radius_counts_any_entity_near_the_reference_even_after_the_arena_reset_took_its_listener()
    {
        var board = new Blackboard();
        board.Add(new TransformVariable { Name = "Centre" }).Store(rig.Point("Centre", Vector3.Zero));
        var decorator = new AnyDamageInRadiusDecorator();
        decorator.transform.SetVariable("Centre");
        // Built without an owner: the decorator listens to damage on any entity and goes by the
        // distance from the Centre point.
        var tree = rig.Tree(null, Over(decorator, new BusyLeaf()), board);
        var far = rig.Bridged("Far", new Vector3(10.5f, 0f, 0f));
        far.Entity.ReplaceDamage(5f);
        rig.Flow.Step();
        Assert.False(decorator.anyDamage);

        // Exactly 10 away still counts, while 10.5 did not.
        var edge = rig.Bridged("Edge", new Vector3(0f, 0f, 10f));
        edge.Entity.ReplaceDamage(5f);
        rig.Flow.Step();
        Assert.True(decorator.anyDamage);

        // Cleared by hand so that the last assertion can only be met by a new hit. The tick has to
        // come before that hit, since the reset removed the old listener.
        decorator.anyDamage = false;
        rig.Game.Reset();
        rig.Tick(tree); // entering again makes a new listener
        var near = rig.Bridged("Near", new Vector3(3f, 0f, 0f));
        near.Entity.ReplaceDamage(1f);
        rig.Flow.Step();
        Assert.True(decorator.anyDamage);
    }

    [Theory]
    [InlineData(LimitComparator.GreaterThan, false, 10.5f, true)]
    [InlineData(LimitComparator.GreaterThan, false, 10f, false)]
    [InlineData(LimitComparator.GreaterThan, true, 10f, false)]
    [InlineData(LimitComparator.GreaterThan, true, 9f, true)]
    [InlineData(LimitComparator.LessThan, false, 9f, true)]
    [InlineData(LimitComparator.LessThan, true, 10.5f, true)]
    [InlineData(LimitComparator.LessThan, true, 10f, false)]
    public void Distance_limits_compare_strictly_both_ways(LimitComparator comparator, bool negate, float distance, bool expected)
    {
        // The limit is left at its default, which the cases place at 10. Negating turns the
        // comparison round rather than inverting the result: at exactly 10 GreaterThan is false
        // both ways, and at 9 only the negated one is true.
        var decorator = new DistanceLimit { comparator = comparator, negate = negate };
        decorator.transform1.TrySetConstant(rig.Point("A", new Vector3(1f, 0f, 1f)));
        // The points differ only in z, so their distance is exactly the given number.
        decorator.transform2.TrySetConstant(rig.Point("B", new Vector3(1f, 0f, 1f + distance)));

        Assert.Equal(expected, decorator.GetResult());
    }

    [Fact]
    public void Distance_limits_and_looking_fail_with_a_missing_transform_and_are_not_set_up_without_references()
    {
        var distance = new DistanceLimit { negate = true };
        distance.transform1.TrySetConstant(rig.Point("A", Vector3.Zero));
        // No variable of this name is ever bound, so the second transform is missing. The result
        // is false even with negate set: a missing reference is a failure, not a condition to turn
        // round.
        distance.transform2.SetVariable("Nobody");
        var looking = new IsLookingAtDecorator();
        rig.Tree(null, new Sequence()).Validate();

        Assert.False(distance.GetResult());
        Assert.False(looking.GetResult());
        Assert.False(looking.IsValid());
    }

    [Theory]
    [InlineData(0f, 1f, 10f, false, true)] // about 5.7 degrees off
    [InlineData(0f, 10f, 10f, false, false)] // 45 degrees off
    [InlineData(0f, 10f, 0f, false, false)] // square to the right: 90 degrees on the ground, whatever the x–y plane says
    [InlineData(0f, 10f, 0f, true, true)]
    [InlineData(90f, 10f, 1f, false, true)] // facing +x
    [InlineData(0f, 0f, 0f, false, true)] // no horizontal offset: angle 0
    public void Looking_at_measures_the_heading_difference_on_the_ground(float yaw, float x, float z, bool negate, bool expected)
    {
        var who = rig.Point("Who", new Vector3(0f, 0f, 0f));
        // A yaw of 90 faces +x. The target at (10, 1) then has a heading of about 84.3 degrees,
        // 5.7 off, just as in the first case.
        who.Rotation = MathX.Euler(0f, yaw, 0f);
        var decorator = new IsLookingAtDecorator { negate = negate };
        decorator.who.TrySetConstant(who);
        // Raised by 3 to show that height is left out: in the last case the target is straight
        // overhead and still counts as looked at.
        decorator.target.TrySetConstant(rig.Point("Target", new Vector3(x, 3f, z)));

        Assert.Equal(expected, decorator.GetResult());
    }

    [Theory]
    [InlineData(null, false, 2f, 1f, true)] // the default compares greater than
    [InlineData(null, false, 1f, 1f, false)]
    [InlineData(FloatComparator.Equal, false, 1f, 1f, true)]
    [InlineData(FloatComparator.Equal, true, 1f, 1f, false)]
    [InlineData(FloatComparator.GreaterThan, true, 1f, 1f, false)]
    [InlineData(FloatComparator.GreaterThan, true, 0.5f, 1f, true)]
    [InlineData(FloatComparator.LessThan, false, 0.5f, 1f, true)]
    [InlineData(FloatComparator.LessThan, true, 1f, 1f, false)]
    public void Float_decorators_compare_a_variable_with_their_value(FloatComparator? comparator, bool negate, float variable, float value, bool expected)
    {
        var board = new Blackboard();
        board.Add(new FloatVariable { Name = "V" }).Store(variable);
        var decorator = new FloatDecorator { negate = negate, value = value };
        // A null case leaves the comparator untouched, so it tests the decorator's own default.
        if (comparator is { } set)
        {
            decorator.comparator = set;
        }

        decorator.valueKey.SetVariable("V");
        // Bound by hand because no tree is built here to do it. As with distances, a negated
        // GreaterThan means strictly less: 1 against 1 is false, 0.5 against 1 is true.
        decorator.valueKey.Bind(board);

        Assert.Equal(expected, decorator.GetResult());
    }

    [Theory]
    [InlineData(LimitComparator.GreaterThan, false, 1.5f, true)]
    [InlineData(LimitComparator.GreaterThan, false, 0.5f, false)]
    [InlineData(LimitComparator.GreaterThan, true, 0.5f, true)]
    [InlineData(LimitComparator.LessThan, false, 0.5f, true)]
    [InlineData(LimitComparator.LessThan, true, 1.5f, true)]
    public void Time_span_limits_compare_the_time_since_a_stamp(LimitComparator comparator, bool negate, float elapsed, bool expected)
    {
        var board = new Blackboard();
        board.Add(new FloatVariable { Name = "Last" }).Store(10f);
        var decorator = new TimeSpanLimit { comparator = comparator, negate = negate };
        decorator.time.SetVariable("Last");
        var tree = rig.Tree(null, Over(decorator, new AnswerLeaf(true)), board);

        // Ticked directly with a chosen time instead of the world's: the stamp is 10, so an
        // elapsed 1.5 ticks at 11.5. The child always succeeds, so the root's status shows the
        // condition alone.
        tree.Tick(0.02f, 10f + elapsed);

        Assert.Equal(expected ? NodeStatus.Success : NodeStatus.Failure, tree.Root.Status);
    }

    [Fact]
    public void A_bool_gate_stops_its_running_child_in_the_tick_after_the_variable_changes()
    {
        var board = new Blackboard();
        var flag = board.Add(new BoolVariable { Name = "Chasing" });
        flag.Store(true);
        var chase = new BusyLeaf();
        var gate = new BoolDecorator { value = true };
        gate.valueKey.SetVariable("Chasing");
        var tree = rig.Tree(null, Over(gate, chase), board);
        rig.Tick(tree);
        // A second tick with the flag still set goes on with the running child, which is why
        // Entered stays at 1.
        rig.Tick(tree);

        flag.Store(false);
        rig.Tick(tree);

        // The child was left properly through OnExit, not just dropped, and the gate itself
        // reports failure.
        Assert.Equal((1, 1), (chase.Entered, chase.Exited));
        Assert.Equal(NodeStatus.Failure, gate.Status);
    }
}
