/*
 * Each test puts a level behaviour on a button, submits it and steps a frame before reading the
 * result from the contexts. The current level is read from the meta context, and a wish to enter
 * gameplay shows up as a request entity in the input context.
 */
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Presentation;

/// <summary>The map's level buttons, submitted through their button wrappers.</summary>
public sealed class LevelButtonTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The behaviour is added and filled in through the prepare callback, and two frames run before
    /// the button is returned, so callers can submit it straight away.
    /// </summary>
    private ButtonWrapper Button<T>(Action<T>? prepare = null)
        where T : Behaviour
    {
        var button = _rig.Button(typeof(T).Name, prepare: o =>
        {
            var behaviour = o.AddComponent<T>();
            prepare?.Invoke(behaviour);
        });
        _rig.Step(2);
        return button;
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    public void A_next_level_tap_sets_the_level_after_the_current_one_or_level_1_with_none(int? current, int expected)
    {
        var button = Button<SetNextLevelButtonBehaviour>();
        // Null leaves the context without a current level, which is a different case from level 0
        // although both lead to 1.
        if (current is { } level)
        {
            _rig.Contexts.meta.ReplaceCurrentLevel(level);
        }

        button.ForceSubmit();
        _rig.Step();

        Assert.Equal(expected, _rig.Contexts.meta.currentLevel.number);
        // Choosing the next level does not start it: the game state stays as it was.
        Assert.Equal(GameState.None, _rig.Flow.GameState.CurrentState);
    }

    [Fact]
    public void A_level_tap_sets_its_level_and_an_area_tap_of_a_zone_without_entity_also_asks_for_gameplay()
    {
        var set = Button<SetCurrentLevelButtonBehaviour>(b => b.level = 3);
        set.ForceSubmit();
        _rig.Step();
        Assert.Equal(3, _rig.Contexts.meta.currentLevel.number);

        var area = Button<AreaButtonBehaviour>(b =>
        {
            b.level = 2;
            // The test creates no entity for this zone, and the tap must still set the level and
            // file its request.
            b.zone = 7;
            b.image = b.GameObject.AddComponent<Engine.Ui.Graphics.Image>();
            b.unlockedColor = Engine.Rendering.Color.Red;
        });
        area.ForceSubmit();
        _rig.Step();

        Assert.Equal(2, _rig.Contexts.meta.currentLevel.number);
        // The request itself is checked, not the resulting state; Single also fails if one tap
        // files two.
        var request = Assert.Single(_rig.Contexts.input.GetGroup(InputMatcher.GameStateChangeRequest).GetEntities());
        Assert.Equal(GameState.Gameplay, request.gameStateChangeRequest.value);
        Assert.Equal(Engine.Rendering.Color.Red, area.GetComponent<Engine.Ui.Graphics.Image>()!.Color);
    }
}
