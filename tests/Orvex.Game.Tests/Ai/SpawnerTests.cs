/*
 * Follows spawners from the scene component to enemies standing in the arena. CreateSpawnerEntity
 * makes one entity per enemy to come, carrying its wave, delay and target, and the enemy appears
 * once that wave is running and the delay is over. Tests place their spawners on the WaveRig first
 * and then call Play, after which time is advanced by steps or RunUntil. The choice between
 * templates is tested directly on SpawnerComponent, without any running wave.
 */
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Ai;

public sealed class SpawnerTests : IDisposable
{
    private readonly WaveRig waves = new();

    public void Dispose() => waves.Dispose();

    [Fact]
    public void A_spawner_makes_one_entity_per_enemy_with_its_delay_gaps_and_target()
    {
        var spawner = waves.Spawner(wave: 2, count: 3, delay: 1f, gap: 4f);

        // Each entity's delay is the base delay plus its index times the gap: 1, 1 + 4 and 1 + 2 *
        // 4.
        Assert.Equal(new[] { 1f, 5f, 9f }, spawner.Entities.Select(e => e.spawnerDelay.value));
        Assert.All(spawner.Entities, e => Assert.Equal((2, spawner.Transform), (e.spawnerWave.value, e.aITarget.instance)));
        Assert.Empty(waves.Spawner(wave: 0, count: 0).Entities);

        var inactive = waves.Rig.World.CreateGameObject("Off");
        // The object is switched off before the component is added, so the component starts life
        // inactive, and neither injection nor a step may make it create entities.
        inactive.SetActive(false);
        var off = inactive.AddComponent<CreateSpawnerEntity>();
        waves.Rig.Flow.Container.InjectGameObject(inactive);
        waves.Rig.Flow.Step();
        Assert.Empty(off.Entities);
    }

    [Fact]
    public void Spawners_due_together_spawn_in_passes_a_fifth_of_a_second_apart_into_the_arena()
    {
        waves.Spawner(wave: 0, count: 3);
        waves.Play();
        var times = new List<float>();
        // The condition doubles as the recorder and adds at most one time per check. Two enemies
        // arriving in the same step would thus be noted about one step apart and fail the gap
        // checks.
        waves.RunUntil(() =>
        {
            if (waves.Enemies().Count > times.Count)
            {
                times.Add(waves.Rig.World.Time.Time);
            }

            return times.Count == 3;
        }, 2f);

        Assert.Equal(3, times.Count);
        // 0.2 s, or one step more where the clock's rounding leaves the pass a hair short.
        Assert.InRange(times[1] - times[0], 0.19f, 0.221f);
        Assert.InRange(times[2] - times[1], 0.19f, 0.221f);
        var enemy = waves.Enemies()[0];
        Assert.True(enemy.isSpawned);
        Assert.Equal(0, enemy.spawnerWave.value);
        Assert.Same(waves.Rig.World.Scenes.ActiveScene, enemy.gameObject.instance.Scene);
        Assert.Equal(3, waves.Game.spawnedEnemies.value);
    }

    [Fact]
    public void A_spawner_waits_for_its_delay_after_its_wave_begins()
    {
        waves.Spawner(wave: 0, delay: 1.5f);
        waves.Play();

        // At 1.4 s the delay of 1.5 s is not over yet; the extra 0.4 s then gives the spawn until
        // 1.8 s to happen.
        waves.Rig.Flow.Host.RunFor(1.4f, 0.02f);
        Assert.Empty(waves.Enemies());
        Assert.True(waves.RunUntil(() => waves.Enemies().Count == 1, 0.4f));
    }

    /// <summary>
    /// Chances act as weights relative to their sum: 1 / (1 + 1) is 0.5 and 0.7 / (0.7 + 0.3) is
    /// 0.7.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.7f, 0.3f, 0.7f)]
    public void Templates_are_chosen_by_their_chances(float first, float second, float expectedFirst)
    {
        var other = waves.Rig.World.CreateTemplate("Other");
        var component = new SpawnerComponent
        {
            value = new List<SpawnChanceConfig>
            {
                new() { objectToSpawn = waves.Template, chance = first },
                new() { objectToSpawn = other, chance = second },
            },
        };
        // The fixed seed makes the draws repeatable, so the result does not change from run to
        // run.
        var random = new Engine.Mathematics.RandomSource(7);
        var hits = 0;
        for (var i = 0; i < 4000; i++)
        {
            if (ReferenceEquals(component.GetRandom(random), waves.Template))
            {
                hits++;
            }
        }

        // At 4000 draws the standard deviation of the share is below 0.008, so a margin of 0.03 is
        // nearly four of them.
        Assert.InRange(hits / 4000f, expectedFirst - 0.03f, expectedFirst + 0.03f);
    }

    [Fact]
    public void Later_waves_and_waves_without_spawners_activate_nothing_and_enemies_outside_gameplay_are_not_counted()
    {
        var later = waves.Spawner(wave: 2);
        waves.Play();
        // Wave 1 has no spawner and the only one belongs to wave 2, so this covers both an empty
        // wave and a spawner that is not due.
        waves.Game.ReplaceWave(1);
        waves.Rig.Flow.Run(50);
        Assert.False(later.Entities[0].isActive);
        Assert.Empty(waves.Enemies());

        waves.Rig.Flow.GameState.SetState(GameState.GameOver);
        waves.Rig.Flow.Step();
        // The counter may not exist when nothing has spawned, so a missing one is read as 0 both
        // before and after.
        var before = waves.Game.hasSpawnedEnemies ? waves.Game.spawnedEnemies.value : 0;
        waves.Game.CreateEntity().isEnemy = true;
        waves.Rig.Flow.Step();
        Assert.Equal(before, waves.Game.hasSpawnedEnemies ? waves.Game.spawnedEnemies.value : 0);
    }

    [Fact]
    public void An_empty_or_negative_list_is_reported_and_a_spawner_destroyed_after_the_arena_reset_leaves_new_entities_alone()
    {
        var spawner = waves.Spawner(wave: 0, choices: new Orvex.SpawnChanceConfig { objectToSpawn = waves.Template, chance = -1f });
        Assert.Contains(waves.Rig.Flow.Log.Lines, l => l.Contains("negative chance"));
        var empty = waves.Rig.World.CreateGameObject("Empty").AddComponent<CreateSpawnerEntity>();
        waves.Rig.Flow.Container.InjectGameObject(empty.GameObject);
        waves.Rig.Flow.Step();
        Assert.Contains(waves.Rig.Flow.Log.Lines, l => l.Contains("'Empty' has nothing to spawn"));

        // The order matters: the reset destroys the spawner's entities while its component still
        // holds references to them, then a new entity may take over one of those objects, and only
        // then is the spawner destroyed.
        waves.Game.Reset();
        var bystander = waves.Game.CreateEntity(); // may reuse a destroyed spawner entity's object
        bystander.isChest = true;
        EngineObject.DestroyImmediate(spawner.GameObject);

        // If the spawner's cleanup went by the old reference alone, it would destroy the bystander
        // or strip its components.
        Assert.True(bystander.isEnabled);
        Assert.True(bystander.isChest);
    }
}
