/*
 * Exercises the rules that act on the player's entities: dying, scoring, pushing, swiping, looking
 * and leaving gameplay. Tests either set components and game states directly or press keys through
 * the rig, then run steps so the systems can react. The results are read back from the player and
 * character entities, the game state service and the log. The player and its character are two
 * separate entities, so some tests write to one and read from the other.
 */
using System.Numerics;
using Orvex.Engine.Input;

namespace Orvex.Game.Tests.Player;

/// <summary>The player's systems on the player of the shipped content: death, score, push, swipe, look, and leaving gameplay.</summary>
public sealed class PlayerSystemsTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameStateService States => _rig.Flow.GameState;

    /// <summary>
    /// Counts entries into game over by their log lines, which shows a repeated entry that the
    /// current state alone would hide.
    /// </summary>
    private int GameOverLines => _rig.Flow.Log.Lines.Count(line => line.Contains("Game state: GameOver", StringComparison.Ordinal));

    [Fact]
    public void The_players_death_in_gameplay_ends_the_game_in_failure_once()
    {
        _rig.Character.isDead = true;
        // Five steps pass with the character still dead, so a system that reacted in each of them
        // would log game over more than once.
        _rig.Run(0.1f);

        // The flag was set on the character only, so the player's own flag shows that the death
        // was passed on.
        Assert.True(_rig.Player.isDead);
        Assert.Equal(GameState.GameOver, States.CurrentState);
        Assert.Equal(GameResult.Failure, States.CurrentGameResult);
        Assert.Equal(1, GameOverLines);
    }

    [Fact]
    public void A_death_after_a_success_changes_nothing()
    {
        States.SetState(GameState.GameOver);
        States.SetGameResult(GameResult.Success);
        _rig.Step();

        _rig.Character.isDead = true;
        _rig.Run(0.1f);

        Assert.Equal(GameResult.Success, States.CurrentGameResult);
        // The one line comes from the state set at the top of the test, and the death must not add
        // another.
        Assert.Equal(1, GameOverLines);
    }

    [Fact]
    public void Entering_game_over_adds_the_arenas_score_to_the_total_once_and_the_main_menu_clears_it()
    {
        var meta = _rig.Flow.Contexts.meta;
        meta.ReplaceScore(10);
        new PlayerService(_rig.Flow.Contexts).AddScore(5);
        States.SetState(GameState.GameOver);
        _rig.Run(0.1f);
        // 10 stored plus 5 from the arena. Adding the arena's score again in a later step of this
        // run would give 20 or more.
        Assert.Equal(15, meta.score.value);

        States.SetState(GameState.MainMenu);
        _rig.Step();
        Assert.False(meta.hasScore);
    }

    [Fact]
    public void A_second_push_within_a_second_does_nothing_and_one_after_it_pushes()
    {
        Unarm();
        Press(Key.Digit2);
        float first = _rig.Player.playerLastPush.value;

        // With the three steps of the first press, the second press starts 0.56 s after the first
        // one, inside the one-second wait.
        _rig.Run(0.5f);
        Press(Key.Digit2);
        Assert.Equal(first, _rig.Player.playerLastPush.value);

        // The third press starts 61 steps, or 1.22 s, after the first but only 0.66 s after the
        // refused one. It can only push if a refused press does not restart the wait.
        _rig.Run(0.6f);
        Press(Key.Digit2);
        Assert.True(_rig.Player.playerLastPush.value > first + 1f);
    }

    [Theory]
    [InlineData(Key.Q, ESwipeDirection.Left)]
    [InlineData(Key.E, ESwipeDirection.Rigth)]
    public void Swipe_force_asks_for_its_side_and_with_a_gun_in_hand_it_does_nothing(Key key, ESwipeDirection direction)
    {
        Unarm();
        Press(key);
        Assert.Equal(direction, _rig.Character.swipeForceRequest.swipeDirection);

        // The first request is still on the character and would make the last check fail, so it is
        // taken off by hand.
        _rig.Character.RemoveSwipeForceRequest();
        // A bare entity is enough here to count as a gun in hand.
        _rig.Character.ReplaceGunEquiped(_rig.Flow.Contexts.game.CreateEntity());
        _rig.Run(0.1f);
        Press(key);
        Assert.False(_rig.Character.hasSwipeForceRequest);
    }

    [Fact]
    public void With_a_look_sensitivity_of_zero_the_look_is_still_whatever_the_mouse_does()
    {
        _rig.Flow.Contexts.meta.ReplaceLookSensitivity(0f);
        _rig.MoveMouse(new Vector2(200f, 100f));
        _rig.Step();

        Assert.Equal(Vector2.Zero, _rig.Player.playerLook.value);
    }

    [Fact]
    public void The_look_is_the_mouse_times_the_sensitivity_and_sprinting_damps_it_and_centres_the_view()
    {
        _rig.MoveMouse(new Vector2(20f, 0f));
        _rig.Step();
        // The look equals the sensitivity itself, so these 20 pixels count as one unit of
        // movement.
        Assert.Equal(_rig.InputConfig.horizontalSensitivity, _rig.Player.playerLook.value.X, 4);
        Assert.False(_rig.Player.isPlayerCameraCenter);

        _rig.Hold(Key.LeftShift);
        // One step with Shift already down puts the sprint in place before the mouse movement that
        // is to be damped.
        _rig.Step();
        _rig.MoveMouse(new Vector2(20f, 0f));
        _rig.Step();
        Assert.Equal(_rig.InputConfig.horizontalSensitivity * _rig.InputConfig.horizontalSensitivitySprintModifier, _rig.Player.playerLook.value.X, 4);
        Assert.True(_rig.Player.isPlayerCameraCenter);

        _rig.Release(Key.LeftShift);
        _rig.Step();
        Assert.False(_rig.Player.isPlayerCameraCenter);
    }

    [Fact]
    public void Leaving_gameplay_stops_the_body_and_the_turn_instead_of_walking_on_into_game_over()
    {
        _rig.Hold(Key.W);
        _rig.MoveMouse(new Vector2(40f, 0f));
        _rig.Run(0.5f);
        Assert.True(_rig.Motor.BaseVelocity.Length() > 1f);

        States.SetState(GameState.GameOver);
        // W is still held. The body gets a second to come to rest before its heading and position
        // are taken for comparison.
        _rig.Run(1f);
        var heading = _rig.Motor.TransientRotation;
        var position = _rig.Position;
        _rig.Run(0.5f);

        Assert.Equal(Vector3.Zero, _rig.Adapter.ClampedInputVector);
        Assert.True(_rig.Motor.BaseVelocity.Length() < 0.05f, $"still moving at {_rig.Motor.BaseVelocity}");
        Assert.True(Vector3.Distance(position, _rig.Position) < 0.05f);
        Assert.Equal(heading, _rig.Motor.TransientRotation);
    }

    /// <summary>Puts the starting gun away, so the hands are free.</summary>
    private void Unarm()
    {
        if (_rig.Character.hasGunEquiped)
        {
            _rig.Character.RemoveGunEquiped();
        }
    }

    /// <summary>
    /// Holds the key for two steps and runs a third with it up, so a later call for the same key is
    /// a new press. One call takes 0.06 s, which counts towards timings in the tests.
    /// </summary>
    private void Press(Key key)
    {
        _rig.Hold(key);
        _rig.Step();
        _rig.Step();
        _rig.Release(key);
        _rig.Step();
    }
}
