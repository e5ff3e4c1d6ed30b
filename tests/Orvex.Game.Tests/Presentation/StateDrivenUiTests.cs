/*
 * Checks UI parts that show or hide themselves by game state, open windows or loading progress, in
 * a UiRig world whose clock the tests advance. Spawn prepares a behaviour with a canvas group, and
 * Overlay builds the transition view with its picture. After a change the tests run longer than
 * the fade before reading alpha and raycast flags, because those settle only at its end.
 */
using Orvex.Common;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Game.Tests.Presentation;

public sealed class StateDrivenUiTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The canvas group is added before the behaviour, and activation comes last, after injection,
    /// so the behaviour finds both its group and its dependencies when it wakes.
    /// </summary>
    private T Spawn<T>(string name)
        where T : Behaviour
    {
        var gameObject = _rig.World.CreateGameObject(name);
        gameObject.SetActive(false);
        RectTransform.Of(gameObject);
        gameObject.AddComponent<CanvasGroup>();
        var behaviour = gameObject.AddComponent<T>();
        _rig.Flow.Container.InjectGameObject(gameObject);
        gameObject.SetActive(true);
        return behaviour;
    }

    [Fact]
    public void The_top_bar_shows_in_the_main_menu_hides_under_a_no_top_bar_window_and_outside_the_menu_and_takes_no_taps_hidden()
    {
        _rig.SetState(GameState.MainMenu);
        var bar = Spawn<TopBarVisibilityController>("TopBar");
        var group = bar.GetComponent<CanvasGroup>()!;
        // The NoTopBarWindow component is the only difference between the two windows, so it alone
        // accounts for their effect on the bar.
        var window = _rig.Window("Settings", o => o.AddComponent<NoTopBarWindow>());
        var plain = _rig.Window("Plain");
        _rig.Step(2);
        Assert.True(bar.IsShown);

        _rig.Open(window);
        _rig.RunFor(0.55f);
        // A bar that is merely transparent would still swallow taps, so both input flags have to
        // drop along with the alpha.
        Assert.Equal((false, 0f, false, false), (bar.IsShown, group.Alpha, group.Interactable, group.BlocksRaycasts));

        // Settings has not been closed here, yet the bar returns: the window opened last decides.
        _rig.Open(plain);
        _rig.RunFor(0.55f);
        Assert.Equal((true, 1f, true), (bar.IsShown, group.Alpha, group.BlocksRaycasts));

        _rig.Close(plain);
        _rig.Close(window);
        _rig.RunFor(0.55f);
        Assert.True(bar.IsShown);

        _rig.SetState(GameState.Gameplay);
        _rig.RunFor(0.55f);
        Assert.Equal((false, 0f, false), (bar.IsShown, group.Alpha, group.BlocksRaycasts));
    }

    [Fact]
    public void A_game_state_canvas_group_shows_only_in_its_states_and_with_none_listed_never()
    {
        var hint = Spawn<GameStateCanvasGroup>("Hint");
        hint.states.Add(GameState.Gameplay);
        // Its list of states stays empty, which means no state matches, not that every state does.
        var never = Spawn<GameStateCanvasGroup>("Never");

        _rig.SetState(GameState.Gameplay);
        Assert.Equal(1f, hint.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, never.GetComponent<CanvasGroup>()!.Alpha);

        _rig.SetState(GameState.GameOver);
        Assert.Equal((0f, false), (hint.GetComponent<CanvasGroup>()!.Alpha, hint.GetComponent<CanvasGroup>()!.BlocksRaycasts));
        Assert.Equal(0f, never.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void An_enabler_switches_what_its_mode_names_and_with_no_button_to_switch_does_nothing()
    {
        var enabler = Spawn<TestEnabler>("Enabler");
        enabler.mode = MonoEnabler.Mode.CanvasGroup;
        enabler.UpdateState(false);
        Assert.Equal(0f, enabler.GetComponent<CanvasGroup>()!.Alpha);

        // Inverts the result: false gave alpha 0 above and now gives 1.
        enabler.disableInstead = true;
        enabler.UpdateState(false);
        Assert.Equal(1f, enabler.GetComponent<CanvasGroup>()!.Alpha);

        enabler.mode = MonoEnabler.Mode.Button;
        // The object has no button, so this call has nothing to switch and must not throw.
        enabler.UpdateState(true);
        enabler.mode = MonoEnabler.Mode.GameObject;
        // The inversion is still on, so true deactivates the object.
        enabler.UpdateState(true);
        Assert.False(enabler.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_overlay_waits_its_minimum_time_before_playing_out_and_a_pause_does_not_keep_it_up()
    {
        var overlay = Overlay();
        overlay.FadeIn();
        _rig.RunFor(0.1f);
        // The scale is zero from here on; the overlay must count its minimum time on unscaled time
        // or it would stay up for as long as the pause lasts.
        _rig.World.Time.TimeScale = 0f;

        // Loading is done after 0.1 s, too early to close, so the close is only scheduled. It
        // still plays at 0.2 s and has stopped by 0.3 s. The handler gets null and must not need
        // its argument.
        overlay.OnAnyArenaLoaded(null!);
        Assert.True(overlay.IsCloseScheduled);
        Assert.True(overlay.IsPlaying);
        _rig.RunFor(0.1f);
        Assert.True(overlay.IsPlaying);
        _rig.RunFor(0.1f);

        Assert.False(overlay.IsPlaying);
        Assert.False(overlay.IsCloseScheduled);
        // Leaves time for the way out, after which the overlay must also stop blocking taps.
        _rig.RunFor(0.5f);
        Assert.False(overlay.IsShown);
        Assert.False(overlay.globalCanvas!.BlocksRaycasts);
    }

    [Fact]
    public void A_second_fade_in_while_the_overlay_plays_out_starts_it_over_and_clears_the_close()
    {
        var overlay = Overlay();
        overlay.FadeIn();
        _rig.RunFor(0.5f);
        Assert.True(overlay.globalCanvas!.BlocksRaycasts);
        // By 0.5 s the minimum time is over, so the way out begins and is 0.1 s along when the
        // second fade-in arrives.
        overlay.FadeOut();
        _rig.RunFor(0.1f);

        overlay.FadeIn();
        Assert.True(overlay.IsPlaying);
        Assert.False(overlay.IsCloseScheduled);
        _rig.RunFor(0.5f);
        // Full alpha and scale 1 show that nothing of the interrupted way out went on running
        // beside the new fade-in.
        Assert.Equal(1f, overlay.globalCanvas.Alpha);
        Assert.Equal(1f, overlay.globalRectTransform!.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The group sits on the root and the image on a child, so fading and scaling act on different
    /// objects. The image gets its own transition material before activation, and one frame is run
    /// so that the view has started.
    /// </summary>
    private TransitionEffectView Overlay()
    {
        var gameObject = _rig.World.CreateGameObject("Overlay");
        gameObject.SetActive(false);
        RectTransform.Of(gameObject);
        var picture = _rig.World.CreateGameObject("Picture", gameObject.Transform);
        var view = gameObject.AddComponent<TransitionEffectView>();
        view.globalCanvas = gameObject.AddComponent<CanvasGroup>();
        view.globalRectTransform = RectTransform.Of(picture);
        view.image = picture.AddComponent<Image>();
        view.image.Material = new UiMaterial(UiMaterial.TransitionShader);
        _rig.Flow.Container.InjectGameObject(gameObject);
        gameObject.SetActive(true);
        _rig.Step();
        return view;
    }

    /// <summary>
    /// Adds nothing; it gives Spawn a type of its own through which the base class's UpdateState
    /// can be tested.
    /// </summary>
    private sealed class TestEnabler : MonoEnabler
    {
    }
}
