/*
 * Checks that behaviour-tree variables mirror entity state in both directions. Enemy variables are
 * bound by Mirror, which puts them on a blackboard and builds a tree for the enemy; game-state and
 * player variables are bound by injecting them from the container. The tests change components,
 * step the flow where a change has to travel by event, and then compare the variable with the
 * entity. Much of the meaning lies in the order of creation, because a variable may exist before
 * or after the thing it follows. xUnit builds a new instance for each test, so the rig is not
 * shared between them.
 */
using Orvex.Configs;
using Orvex.Engine.BehaviourTrees;

namespace Orvex.Game.Tests.Ai;

public sealed class VariableTests : IDisposable
{
    private readonly AiRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Tree_nodes_and_variables_that_follow_an_entity_are_not_shared_entity_processors()
    {
        Assert.DoesNotContain(typeof(HPVariable), EntityProcessorService.AutoProcessorTypes);
        Assert.DoesNotContain(typeof(AnyDamageInRadiusDecorator), EntityProcessorService.AutoProcessorTypes);
    }

    /// <summary>
    /// Binds one variable to the enemy through its own new blackboard and a tree with an empty
    /// Sequence, so several variables can follow the same enemy without sharing a board.
    /// </summary>
    private T Mirror<T>(GameObjectEntity enemy, T variable)
        where T : Variable
    {
        variable.Name = typeof(T).Name;
        var board = new Blackboard();
        board.Add(variable);
        rig.Tree(enemy, new Sequence(), board);
        return variable;
    }

    [Fact]
    public void Enemy_mirrors_read_the_live_components_and_store_what_their_events_report()
    {
        var enemy = rig.Bridged("Enemy");
        var hp = Mirror(enemy, new HPVariable());
        var strafing = Mirror(enemy, new ShouldStrafingVariable());
        var dead = Mirror(enemy, new IsDeadVariable());
        var attack = Mirror(enemy, new LastAttackTime());
        Assert.Equal((0f, 0f), (hp.Value, attack.Value)); // no health, no attack yet

        enemy.Entity.ReplaceHealth(40f);
        enemy.Entity.isShouldStrafing = true;
        enemy.Entity.ReplaceEnemyLastAttackTime(2.5f);
        // The step delivers the component events; StoredValue is compared here because it holds
        // what those events reported, not a fresh read of the entity.
        rig.Flow.Step();
        Assert.Equal((40f, true, 2.5f), (hp.StoredValue, strafing.StoredValue, attack.StoredValue));

        enemy.Entity.isShouldStrafing = false;
        rig.Flow.Step();
        Assert.False(strafing.Value); // the live flag
        Assert.True(strafing.StoredValue); // its removal is never reported

        // Writing goes the other way: setting Value changes the entity's component or flag at
        // once, with no step in between.
        hp.Value = 10f;
        dead.Value = true;
        Assert.Equal(10f, enemy.Entity.health.value);
        Assert.True(enemy.Entity.isDead);
    }

    [Fact]
    public void The_spawners_target_is_stored_at_creation_and_when_set_again()
    {
        var first = rig.Point("First", System.Numerics.Vector3.Zero);
        var second = rig.Point("Second", System.Numerics.Vector3.One);
        var enemy = rig.Bridged("Enemy");
        // The target is on the entity before the variable exists, so the first value can't come
        // from a change event and has to be picked up at creation.
        enemy.Entity.AddAITarget(first);
        var target = Mirror(enemy, new AITargetVariable());
        Assert.Same(first, target.Value);

        enemy.Entity.ReplaceAITarget(second);
        rig.Flow.Step();
        Assert.Same(second, target.Value);
    }

    [Fact]
    public void Game_over_reads_true_from_the_last_waves_request_before_the_state_changes_and_game_activity_starts_from_the_state()
    {
        var over = new GameOverVariable();
        rig.Flow.Container.Inject(over);
        Assert.False(over.Value);
        // No step follows the request, so the variable must read the flag itself; the game state
        // has not changed yet.
        rig.Game.isGameOverRequest = true;
        Assert.True(over.Value);

        // The state is set before the variable is injected, so true must come from the current
        // state rather than from a later event.
        rig.Flow.GameState.SetState(GameState.Gameplay);
        var active = new IsGameActiveVariable();
        rig.Flow.Container.Inject(active);
        Assert.True(active.Value);

        rig.Flow.GameState.SetState(GameState.GameOver);
        rig.Flow.Step();
        Assert.False(active.Value);
        // Destroying the tree object must also remove the variable's listener, or its entity would
        // stay in the meta context and the group would not be empty.
        active.OnTreeObjectDestroyed();
        Assert.Empty(rig.Contexts.meta.GetGroup(MetaMatcher.AnyGameStateListener).GetEntities());
    }

    private GameEntity Player(bool withCharacter, float health = 80f)
    {
        var player = rig.Game.CreateEntity();
        if (withCharacter)
        {
            Character(player, health);
        }

        // The flag is set last, so when the player is announced its character already has health
        // and a transform.
        player.isPlayer = true;
        return player;
    }

    private GameEntity Character(GameEntity player, float health)
    {
        var character = rig.Game.CreateEntity();
        character.AddCharacter(new CharacterConfig());
        character.AddTarget(player);
        character.AddHealth(health);
        character.AddTransform(rig.Point("Body", System.Numerics.Vector3.Zero));
        return character;
    }

    [Fact]
    public void Player_health_made_before_the_player_binds_when_the_player_flag_is_added()
    {
        // Injected while no player exists, so the binding has to wait for the player flag.
        var hp = new PlayerHPVariable();
        rig.Flow.Container.Inject(hp);
        var player = Player(withCharacter: true, 80f);
        rig.Flow.Step();
        Assert.Equal(80f, hp.Value);

        var character = rig.Game.GetEntityCharacters(player).Single();
        character.ReplaceHealth(55f);
        rig.Flow.Step();
        Assert.Equal(55f, hp.Value);
        hp.Value = 30f;
        Assert.Equal(30f, character.health.value);
    }

    [Fact]
    public void Player_variables_made_after_the_player_bind_at_once_and_one_with_no_character_yet_binds_when_it_comes()
    {
        var player = Player(withCharacter: true, 70f);
        var hp = new PlayerHPVariable();
        var body = new PlayerTransformVariable();
        var obj = new PlayerGameObjectVariable();
        rig.Flow.Container.Inject(hp);
        rig.Flow.Container.Inject(body);
        rig.Flow.Container.Inject(obj);
        Assert.Equal(70f, hp.Value);
        Assert.NotNull(body.Value);
        Assert.Same(body.Value!.GameObject, obj.Value);
        Assert.Empty(rig.Game.GetGroup(GameMatcher.AnyPlayerListener).GetEntities()); // never listens for a second player

        // Clears out the first player, so the next variable is injected with none present.
        rig.Game.Reset();
        var later = new PlayerHPVariable();
        rig.Flow.Container.Inject(later);
        var lonely = Player(withCharacter: false);
        rig.Flow.Step();
        Assert.Equal(0f, later.Value);
        // The player is already known here, and the value is read without a step, so the arriving
        // character must bind at once.
        Character(lonely, 64f);
        Assert.Equal(64f, later.Value);
    }
}
