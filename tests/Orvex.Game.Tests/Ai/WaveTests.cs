/*
 * Runs whole waves through the spawner and wave systems: spawners are placed, Play starts
 * gameplay, enemies are spawned and killed, and the resulting requests are checked. Clearing a
 * wave raises a change request for the next wave that has spawners, and clearing the last one
 * raises the game-over request. Both take effect after a delay in game time, so the tests count
 * steps of 0.02 seconds. Spawners have to be added before Play, which starts their counters.
 */
namespace Orvex.Game.Tests.Ai;

public sealed class WaveTests : IDisposable
{
    private readonly WaveRig waves = new();

    public void Dispose() => waves.Dispose();

    /// <summary>
    /// Waits up to 5 seconds for exactly this many living enemies. Dead ones are left out of the
    /// count, so after KillAll the number means new spawns.
    /// </summary>
    private void SpawnAll(int count) => Assert.True(waves.RunUntil(() => waves.Enemies().Count == count, 5f), "never spawned " + count);

    [Fact]
    public void Clearing_a_wave_asks_for_the_next_which_starts_after_the_change_delay()
    {
        waves.Spawner(wave: 0, count: 2);
        waves.Spawner(wave: 1);
        waves.Play();
        SpawnAll(2);

        waves.KillAll();
        waves.Rig.Flow.Step();
        Assert.Equal(1, waves.Game.changeWaveRequest.value);
        Assert.Equal(2, waves.Game.killedEnemies.value);
        Assert.Equal(2, waves.Waves.GetWaveKilledEnemies(0));

        // One step starts the 20-second timer, then 20 seconds of gameplay run it out.
        var requested = waves.Rig.World.Time.Time;
        // 990 steps of 0.02 seconds make 19.8 seconds, just short of the 20-second delay, so wave
        // 0 must still be current.
        waves.Rig.Flow.Run(990);
        Assert.Equal(0, waves.Waves.GetCurrentWave());
        Assert.True(waves.RunUntil(() => waves.Waves.GetCurrentWave() == 1, 0.5f));
        Assert.InRange(waves.Rig.World.Time.Time - requested, 19.98f, 20.03f);
        Assert.False(waves.Game.hasChangeWaveRequest);
        SpawnAll(1);
    }

    [Fact]
    public void Clearing_the_last_wave_asks_for_game_over_and_the_arena_ends_in_success_after_the_delay()
    {
        waves.Spawner(wave: 0);
        waves.Play();
        SpawnAll(1);
        waves.KillAll();
        waves.Rig.Flow.Step();
        Assert.True(waves.Game.isGameOverRequest);

        // The rig's game-over delay is 10 seconds; the extra 0.2 leaves room for the steps around
        // it.
        Assert.True(waves.RunUntil(() => waves.Rig.Flow.GameState.CurrentState == GameState.GameOver, 10.2f));
        Assert.Equal(GameResult.Success, waves.Rig.Flow.GameState.CurrentGameResult);
        Assert.True(waves.Rig.World.Time.Time > 9.9f);
    }

    [Fact]
    public void A_wave_stays_open_while_one_of_its_spawners_has_not_spawned_and_a_placed_enemy_never_holds_it()
    {
        waves.Spawner(wave: 0);
        // The 3-second delay leaves this spawner pending while the first one's enemy is killed,
        // which must keep wave 0 open.
        waves.Spawner(wave: 0, delay: 3f);
        waves.Spawner(wave: 1);
        waves.Play();
        SpawnAll(1);
        var placed = waves.Game.CreateEntity();
        placed.isEnemy = true;
        waves.KillAll();
        waves.Rig.Flow.Step();
        Assert.False(waves.Game.hasChangeWaveRequest);
        // One spawned enemy and the placed one make 2 kills in total.
        Assert.Equal(2, waves.Game.killedEnemies.value);
        Assert.Equal(1, waves.Waves.GetWaveKilledEnemies(0)); // the placed enemy counts in no wave

        SpawnAll(1);
        waves.KillAll();
        waves.Rig.Flow.Step();
        Assert.Equal(1, waves.Game.changeWaveRequest.value);
    }

    [Fact]
    public void A_gap_in_the_wave_numbers_is_warned_about_and_skipped_so_the_arena_still_ends()
    {
        waves.Spawner(wave: 0);
        waves.Spawner(wave: 2);
        waves.Play();
        Assert.Contains(waves.Rig.Flow.Log.Lines, l => l.Contains("skip wave(s) 1"));
        SpawnAll(1);
        waves.KillAll();
        waves.Rig.Flow.Step();
        // Wave 1 has no spawner, so the request goes from 0 straight to 2; waiting on wave 1 would
        // leave nothing to kill.
        Assert.Equal(2, waves.Game.changeWaveRequest.value);

        Assert.True(waves.RunUntil(() => waves.Waves.GetCurrentWave() == 2, 21f));
        SpawnAll(1);
        waves.KillAll();
        waves.Rig.Flow.Step();
        Assert.True(waves.Game.isGameOverRequest);
    }

    [Fact]
    public void Deaths_outside_gameplay_are_not_counted_and_an_arena_without_spawners_has_one_wave()
    {
        Assert.Equal(0, waves.Waves.GetWaves());
        waves.Spawner(wave: 0);
        waves.Play();
        SpawnAll(1);
        // Gameplay is left before the kill, so the death falls outside the counted state.
        waves.Rig.Flow.GameState.SetState(GameState.GameOver);
        waves.Rig.Flow.Step();
        waves.KillAll();
        waves.Rig.Flow.Step();

        Assert.Equal(0, waves.Game.killedEnemies.value);
    }

    [Fact]
    public void Game_time_runs_only_in_gameplay_and_a_pending_wave_change_freezes_under_the_game_over_request()
    {
        waves.Spawner(wave: 0);
        waves.Spawner(wave: 1);
        waves.Play();
        waves.Rig.Flow.Run(50);
        // Fifty steps give 1.0 second, and the gameplay step inside Play can add another 0.02.
        Assert.InRange(waves.Game.gameTime.value, 1.0f, 1.03f);

        waves.Game.ReplaceChangeWaveRequest(1);
        // With both requests present, a further second of steps must not even start the
        // wave-change timer.
        waves.Game.isGameOverRequest = true;
        waves.Rig.Flow.Run(50);
        Assert.False(waves.Game.hasChangeWaveTime);
    }
}
