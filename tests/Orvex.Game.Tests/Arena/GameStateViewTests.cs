/*
 * Tests views that react to the game state on a started flow rig: the text of the countdown, a
 * delayed switch and the cleanup of a destroyed view. Switch builds the view under test, the tests
 * change the state through the rig's service, and steps of the rig let the view respond.
 */
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Arena;

public sealed class GameStateViewTests : IDisposable
{
    private readonly FlowRig _rig = new FlowRig().Start();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The cases pin the edges: 65 drops its whole minute, 9.9996 rounds up to the next second,
    /// 0.014 rounds to one hundredth, and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(7.5f, "07:50")]
    [InlineData(65f, "05:00")]
    [InlineData(9.9996f, "10:00")]
    [InlineData(0.014f, "00:01")]
    [InlineData(-1f, "00:00")]
    public void The_countdown_shows_seconds_and_hundredths_without_minutes(float seconds, string expected)
    {
        Assert.Equal(expected, GameOverLabel.FormatRemaining(seconds));
    }

    /// <summary>
    /// The target starts switched off and is a separate object from the view; the fields are filled
    /// before injection, so the view has them by then.
    /// </summary>
    private EnableOnGameState Switch(float delay, params GameState[] states)
    {
        var target = _rig.World.CreateGameObject("Target");
        target.SetActive(false);
        var view = _rig.World.CreateGameObject("View").AddComponent<EnableOnGameState>();
        view.toEnable = target;
        view.states = states;
        view.delay = delay;
        _rig.Container.InjectGameObject(view.GameObject);
        return view;
    }

    [Fact]
    public void A_delayed_switch_on_is_cancelled_by_a_later_change_of_state()
    {
        var view = Switch(0.5f, GameState.Gameplay);

        _rig.GameState.SetState(GameState.Gameplay);
        _rig.Step();
        _rig.GameState.SetState(GameState.GameOver);
        _rig.Step();
        _rig.GameState.SetState(GameState.Gameplay);
        _rig.Step();
        _rig.GameState.SetState(GameState.MainMenu);
        // The run of 40 outlasts the delay, so a leftover timer from either Gameplay spell would
        // show; below, 10 is too short and 40 in all is enough.
        _rig.Run(40);
        Assert.False(view.toEnable.ActiveSelf);

        _rig.GameState.SetState(GameState.Gameplay);
        _rig.Run(10);
        Assert.False(view.toEnable.ActiveSelf);
        _rig.Run(30);
        Assert.True(view.toEnable.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_view_takes_its_listener_entity_with_it()
    {
        var before = _rig.Meta.count;
        var view = Switch(0f, GameState.Gameplay);
        Assert.Equal(before + 1, _rig.Meta.count);

        EngineObject.Destroy(view.GameObject);
        _rig.Step();
        Assert.Equal(before, _rig.Meta.count);
        // With the view gone, a further change of state must pass without an exception.
        _rig.GameState.SetState(GameState.Gameplay);
        _rig.Step();
    }
}
