/*
 * Raises one request at a time on enemy entities and reads what the systems leave behind: a
 * projectile spawn, a damage value or a replaced component. xUnit builds the class anew for each
 * test, so every test has its own EnemyRig and disposes it afterwards. A test sets a flag such as
 * isEnemyShoot, then steps the flow. What may not last until the step returns is read by a Probe,
 * which joins the step list behind the rig's systems and therefore sees their output within the
 * same step.
 */
using System.Numerics;
using Orvex.Configs;
using Orvex.Engine.Mathematics;

namespace Orvex.Game.Tests.Ai;

/// <summary>Shots, impacts and setters on plain bridged enemies (no body), one request at a time.</summary>
public sealed class EnemyRequestTests : IDisposable
{
    private readonly EnemyRig enemies = new();

    public void Dispose() => enemies.Dispose();

    /// <summary>
    /// Builds only what a shot needs: the enemy flag, a config and a muzzle at height 1.5. The
    /// target is left out, so that each test decides whether there is one and in what state.
    /// </summary>
    private GameEntity Shooter(float aimRandomness = 0f)
    {
        var entity = enemies.Rig.Bridged("Shooter", new Vector3(0f, 0f, -5f)).Entity;
        entity.isEnemy = true;
        entity.AddEnemyConfig(new EnemyConfig { aimRandomness = aimRandomness, projectileConfig = new ProjectileConfig() });
        entity.AddProjectileSpawnPoint(enemies.Rig.Point("Muzzle", new Vector3(0f, 1.5f, -5f)));
        return entity;
    }

    private Vector3 ShotDirection(GameEntity shooter)
    {
        ProjectileSpawn? shot = null;
        // The probe keeps running in later steps, so ??= holds on to the first spawn seen and a
        // later one can't overwrite it.
        enemies.Rig.Flow.Steps.Add(new Probe(() => shot ??= shooter.hasProjectileSpawn ? shooter.projectileSpawn : null));
        shooter.isEnemyShoot = true;
        // The spawn may turn up in either of two steps; the probe catches it in both cases.
        enemies.Rig.Flow.Step();
        enemies.Rig.Flow.Step();
        Assert.NotNull(shot);
        // Forward is +Z here, so turning that axis by the spawn rotation gives the direction of
        // flight.
        return Vector3.Transform(Vector3.UnitZ, shot!.SpawnRotation);
    }

    [Fact]
    public void With_no_spread_a_shot_aims_exactly_one_point_seven_above_the_target()
    {
        var shooter = Shooter();
        shooter.AddEnemyTarget(enemies.PlayerTransform);

        var direction = ShotDirection(shooter);

        // With the player at (0, 0, 6) the aim point is (0, 1.7, 6), and from the muzzle that is
        // an offset of (0, 0.2, 11). A dot product above 0.9999 allows less than one degree of
        // error.
        var expected = Vector3.Normalize(enemies.PlayerTransform.Position + new Vector3(0f, 1.7f, 0f) - new Vector3(0f, 1.5f, -5f));
        Assert.True(Vector3.Dot(direction, expected) > 0.9999f, $"{direction} is not {expected}");
    }

    [Theory]
    [InlineData("none")]
    [InlineData("destroyed")]
    [InlineData("empty")]
    public void Without_a_live_target_a_shot_goes_straight_ahead(string target)
    {
        // The spread is set to 3 on purpose: the shot must still leave dead straight, which shows
        // that the spread has no part in a shot without a target.
        var shooter = Shooter(aimRandomness: 3f);
        // A yaw of 90 degrees moves forward from +Z to +X, so a shot that ignored the shooter's
        // rotation would miss the expected axis.
        shooter.transform.instance.Rotation = MathX.Euler(0f, 90f, 0f);
        if (target == "destroyed")
        {
            var gone = enemies.Rig.Point("Gone", Vector3.One);
            shooter.AddEnemyTarget(gone);
            // The component stays on the entity and still refers to the destroyed transform,
            // unlike "none", where there is no component, and "empty", where it holds null.
            Engine.Scenes.EngineObject.DestroyImmediate(gone.GameObject);
        }
        else if (target == "empty")
        {
            shooter.AddEnemyTarget(null!);
        }

        var direction = ShotDirection(shooter);

        Assert.True(Vector3.Dot(direction, Vector3.UnitX) > 0.9999f, direction.ToString());
    }

    [Fact]
    public void A_second_shot_in_the_step_of_a_pending_one_keeps_the_pending_one()
    {
        var shooter = Shooter();
        var pending = new ProjectileConfig();
        // The pending spawn has a config object of its own, so comparing by reference tells it
        // apart from a spawn made with the shooter's config.
        shooter.AddProjectileSpawn(Vector3.Zero, Quaternion.Identity, pending, 0f);
        shooter.isEnemyShoot = true;
        enemies.Rig.Flow.Steps.Add(new Probe(() => Assert.Same(pending, shooter.projectileSpawn.ProjectileConfig)));

        enemies.Rig.Flow.Step();

        Assert.Empty(enemies.Rig.Flow.TestLog.Lines);
        // An exception that ends up in the log instead of reaching the test, perhaps from the
        // probe's own assertion, is caught here.
        Assert.DoesNotContain(enemies.Rig.Flow.Log.Lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void A_cleared_target_leaves_has_target_as_it_was_and_a_solid_hit_without_muscles_deals_nothing()
    {
        var enemy = enemies.Spawn("MeleeGrunt", new Vector3(0f, 0f, -6f));
        enemies.Rig.Flow.Run(3);
        Assert.True(enemy.animator.value.GetBool("HasTarget"));
        enemy.RemoveEnemyTarget();
        enemies.Rig.Flow.Run(2);
        Assert.True(enemy.animator.value.GetBool("HasTarget"));

        var hollow = enemies.Rig.Bridged("Hollow").Entity;
        hollow.isEnemy = true;
        var rig = enemies.Rig.World.CreateGameObject("NoMuscles").AddComponent<Engine.Ragdolls.RagdollController>();
        // The controller has been given no muscles, so there is no mass or speed to work a damage
        // value out of.
        hollow.AddPuppetMaster(rig, null!);
        hollow.isEnemySolidImpact = true;
        enemies.Rig.Flow.Step();
        Assert.False(hollow.hasDamage);
    }

    [Fact]
    public void A_standing_enemy_brushing_a_prop_takes_no_impact_and_a_limp_one_takes_mass_times_speed()
    {
        var enemy = enemies.Spawn("MeleeGrunt", new Vector3(0f, 0f, -6f));
        enemies.Rig.Flow.Run(3);
        enemy.isEnemySolidImpact = true;
        var damaged = false;
        enemies.Rig.Flow.Steps.Add(new Probe(() => damaged |= enemy.hasDamage));
        enemies.Rig.Flow.Step();
        Assert.False(damaged);

        var ragdoll = enemy.puppetMaster.puppetMaster;
        // Unpinning the puppet is what makes the enemy limp; the same request on the standing
        // enemy above gave no damage.
        ragdoll.Puppet!.SetState(Engine.Ragdolls.PuppetState.Unpinned);
        foreach (var muscle in ragdoll.Muscles)
        {
            // With all muscles at speed 4, the sum of mass times speed is 4 times the total mass,
            // which sits just under the upper bound below.
            muscle.RigidBody.Velocity = new Vector3(0f, -4f, 0f);
        }

        var mass = ragdoll.Muscles.Sum(m => m.RigidBody.Mass);
        float? dealt = null;
        enemies.Rig.Flow.Steps.Add(new Probe(() => dealt ??= enemy.hasDamage ? enemy.damage.value : null));
        enemy.isEnemySolidImpact = true;
        enemies.Rig.Flow.Step();
        Assert.NotNull(dealt);
        Assert.InRange(dealt!.Value, mass * 1f, mass * 4.01f); // gravity and the step have had their say on the speeds
    }

    [Fact]
    public void Scene_setters_replace_what_an_entity_already_has_and_ignore_events_without_an_entity()
    {
        var goe = enemies.Rig.Bridged("Setter");
        var pivot = enemies.Rig.Point("Pivot", Vector3.One);
        // Pivot and melee config are both present before the setter runs, so it has to overwrite
        // them; reading back a damage of 3 shows that its own config is now in place.
        goe.Entity.AddMeleeAttackPivot(pivot);
        goe.Entity.AddMeleeEnemy(new EnemyMeleeAttackConfig());
        var setter = goe.GameObject.AddComponent<AddMeleeAttackingEnemy>();
        setter.pivot = pivot;
        setter.config = new EnemyMeleeAttackConfig { damage = 3f };
        setter.OnEntityCreated(enemies.Rig.Contexts, goe);
        Assert.Equal(3f, goe.Entity.meleeEnemy.config.damage);

        var receiver = enemies.Rig.World.CreateGameObject("Unborn").AddComponent<EnemyAnimationEventReceiver>();
        receiver.Attack(); // no entity yet: nothing happens
        var solid = enemies.Rig.World.CreateGameObject("Limb").AddComponent<AddSolidCollisionSetter>();
        // This bridge is neither injected nor stepped, so it has no entity when the setter is
        // called.
        solid.OnEntityCreated(enemies.Rig.Contexts, enemies.Rig.World.CreateGameObject("Empty").AddComponent<GameObjectEntity>());
        Assert.Empty(enemies.Rig.Flow.TestLog.Lines);
    }

    private sealed class Probe(Action check) : Engine.Ecs.IExecuteSystem
    {
        public void Execute() => check();
    }
}
