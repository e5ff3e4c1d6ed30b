/*
 * Plays out whole stretches of an enemy's life: chasing, striking, shooting, flinching, dying and
 * going back to the pool. EnemyRig.Spawn takes a shipped type from the pool and makes the player,
 * who stands at z = 6, its AI target; from there the systems act by themselves while a test steps
 * the flow or runs it until a condition holds. Strikes, shots and loot requests are read from
 * DamageWatch, which records them inside each step, because such requests may be gone when the
 * step ends.
 */
using System.Numerics;
using Orvex.Engine.Animation;
using Orvex.Engine.Navigation;
using Orvex.Engine.Ragdolls;

namespace Orvex.Game.Tests.Ai;

public sealed class EnemyTests : IDisposable
{
    private readonly EnemyRig enemies = new();

    public void Dispose() => enemies.Dispose();

    [Fact]
    public void A_close_combat_enemy_chases_its_target_stops_in_reach_and_strikes_on_its_animation_event()
    {
        // The enemy starts 12 units from the player, well out of reach, so a hit can only follow a
        // chase.
        var enemy = enemies.Spawn("MeleeGrunt", new Vector3(0f, 0f, -6f));
        var agent = enemy.enemyNavMeshAgent.value;
        enemies.Rig.Flow.Step();
        Assert.True(agent.isOnNavMesh);

        Assert.True(enemies.RunUntil(() => enemies.Damage.Hits.Count > 0, 10f), "the enemy never struck the player");

        var distance = Vector3.Distance(enemy.transform.instance.Position, enemies.PlayerTransform.Position);
        Assert.InRange(distance, 0.5f, 2.2f);
        Assert.Equal(8f, enemies.Damage.Hits[0]); // one strike, once for the player however many colliders it has
        Assert.True(enemy.hasEnemyLastAttackTime);
        Assert.Same(enemies.PlayerTransform, enemy.enemyTarget.value);
        Assert.True(enemy.animator.value.GetBool("HasTarget"));
    }

    [Fact]
    public void A_struck_enemy_flinches_and_a_dead_one_falls_as_a_ragdoll_once_scores_and_drops_its_loot()
    {
        var enemy = enemies.Spawn("MeleeGrunt", new Vector3(0f, 0f, -6f));
        enemies.Rig.Flow.Run(5);
        enemy.ReplaceDamage(5f);
        enemies.Rig.Flow.Step();
        var animator = enemy.animator.value;
        enemies.Rig.Flow.Run(3);
        // The flinch may still be blending in after three steps, so the state being entered counts
        // as well as the current one.
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Hit") || animator.GetNextStateInfo(0).IsName("Hit"));

        enemy.isDead = true;
        // Twenty steps give a repeated death plenty of time to show: a second pass would push the
        // score above 10 or the loot requests above 1.
        enemies.Rig.Flow.Run(20);

        Assert.Equal(10, enemies.Rig.Game.score.value);
        Assert.Equal(1, enemies.Damage.LootRequests);
        Assert.True(enemy.isPuppetDeadState);
        Assert.Equal(RagdollState.Dead, enemy.puppetMaster.puppetMaster.State);
        Assert.True(animator.GetBool("IsDead"));
        // The time left before the body is pooled starts at about 3 s; twenty steps of 0.02 s use
        // up 0.4 s and leave roughly 2.6.
        Assert.InRange(enemy.duration.value, 2.5f, 3f);
        Assert.False(enemy.enemyNavMeshAgent.value.isOnNavMesh); // limp bodies leave the mesh
    }

    [Fact]
    public void A_respawnable_enemy_goes_back_to_the_pool_at_the_end_of_the_step_after_its_loot_and_score()
    {
        var enemy = enemies.Spawn("MeleeGrunt", new Vector3(0f, 0f, -6f));
        // Taken before the death, so the checks on the pooled object need not go through the
        // entity.
        var body = enemy.gameObject.instance;
        enemy.isEnemyRespawnable = true;
        enemies.Rig.Flow.Step();
        enemy.isDead = true;
        // One step has to do it all: if the body were pooled before loot and score were handled,
        // the counts below would stay at zero.
        enemies.Rig.Flow.Step();

        Assert.Equal((1, 10), (enemies.Damage.LootRequests, enemies.Rig.Game.score.value));
        Assert.False(body.ActiveSelf);
        Assert.True(enemies.Pool.IsObjectPoolable(body));
        Assert.True(body.Transform.Parent!.Name.Length > 0); // back under its pool, the pool itself untouched
        Assert.True(body.Transform.Parent.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_dead_enemy_that_is_not_respawnable_goes_back_to_the_pool_three_seconds_later()
    {
        var enemy = enemies.Spawn("MeleeGrunt", new Vector3(0f, 0f, -6f));
        var body = enemy.gameObject.instance;
        enemies.Rig.Flow.Step();
        enemy.isDead = true;
        // The two runs straddle the limit: at 2.9 s the body is still out, at 3.1 s it has gone.
        enemies.Rig.Flow.Host.RunFor(2.9f, 0.02f);
        Assert.True(body.ActiveSelf);

        enemies.Rig.Flow.Host.RunFor(0.2f, 0.02f);
        Assert.False(body.IsDestroyed);
        Assert.False(body.ActiveSelf);
        // Getting the very same object from the pool shows that it was returned for reuse and not
        // merely switched off.
        Assert.Same(body, enemies.Pool.Create(enemies.Templates.Get("MeleeGrunt"), Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_ranged_enemy_keeps_its_distance_turns_to_the_player_and_fires_on_its_attack_animation()
    {
        var enemy = enemies.Spawn("RangedShooter", new Vector3(0f, 0f, -5f));

        Assert.True(enemies.RunUntil(() => enemies.Damage.Shots > 0, 8f), "the ranged enemy never fired");

        var distance = Vector3.Distance(enemy.transform.instance.Position, enemies.PlayerTransform.Position);
        Assert.InRange(distance, 5f, 14f);
        var facing = Vector3.Dot(enemy.transform.instance.Forward, Vector3.Normalize(enemies.PlayerTransform.Position - enemy.transform.instance.Position));
        // A dot product of 0.85 is about 32 degrees, so the enemy may fire before it faces the
        // player exactly.
        Assert.True(facing > 0.85f, $"it fired facing away ({facing})");
        Assert.Empty(enemies.Damage.Hits); // no strike: it has none
    }

    [Fact]
    public void Five_enemies_of_a_type_allowed_four_close_have_the_farthest_strafe_until_a_nearer_one_dies()
    {
        var list = new List<GameEntity>();
        for (var i = 0; i < 5; i++)
        {
            // The distances to the player come to about 16.1, 13.6, 12, 11.7 and 12.8, so the
            // first enemy is clearly the farthest and no two are tied.
            var enemy = enemies.Spawn("MeleeGrunt", new Vector3(-8f + (i * 4f), 0f, -8f + i));
            enemy.enemyNavMeshAgent.value.Enabled = false; // stand still
            list.Add(enemy);
        }

        enemies.Rig.Flow.Step();
        var farthest = list.OrderBy(e => Vector3.Distance(e.transform.instance.Position, enemies.PlayerTransform.Position)).Last();
        Assert.Equal(1, list.Count(e => e.isShouldStrafing));
        Assert.True(farthest.isShouldStrafing);

        // This kills the enemy at 13.6. Four are left for four close places, so the farthest no
        // longer has to strafe.
        list.First(e => e != farthest).isDead = true;
        enemies.Rig.Flow.Step();
        Assert.False(farthest.isShouldStrafing);
    }
}
