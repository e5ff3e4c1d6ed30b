/*
 * Checks how windows animate: the fade and scale of a whole window as it opens and closes, and the
 * staggered growth of a window's children. Each test builds its window through UiRig, runs two
 * frames to let it settle, opens or closes it, and samples alpha and scale after set stretches of
 * time. Two of the tests stop the game's time scale first, so the animations in them have to run
 * on unscaled time.
 */
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.Presentation;

public sealed class WindowAnimationTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The background and panel are bare children. The CanvasGroup read from the background, and
    /// the one on the window, are not added here, so they have to be there by the time the two
    /// frames have run.
    /// </summary>
    private (Window Window, WindowAnimation Animation, CanvasGroup Root, CanvasGroup Background, Transform Panel) AnimatedWindow(bool playClose = true)
    {
        WindowAnimation? animation = null;
        var window = _rig.Window("Animated", o =>
        {
            var background = _rig.World.CreateGameObject("Background", o.Transform);
            var panel = _rig.World.CreateGameObject("Panel", o.Transform);
            animation = o.AddComponent<WindowAnimation>();
            animation.background = RectTransform.Of(background);
            animation.mainPanel = RectTransform.Of(panel);
            animation.playCloseAnimation = playClose;
        });
        _rig.Step(2);
        var a = animation!;
        return (window, a, window.GetComponent<CanvasGroup>()!, a.background!.GetComponent<CanvasGroup>()!, a.mainPanel!.Transform);
    }

    [Fact]
    public void A_window_starts_closed_opens_in_half_a_second_and_closes_in_six_tenths_even_with_the_game_stopped()
    {
        var (window, _, root, background, panel) = AnimatedWindow();
        Assert.Equal((0f, false, 0f), (root.Alpha, root.BlocksRaycasts, panel.LocalScale.X));
        _rig.World.Time.TimeScale = 0f;

        _rig.Open(window);
        // The root shows at once on opening; what takes the half second is the background's fade
        // and the panel's growth.
        Assert.Equal(1f, root.Alpha);
        _rig.RunFor(0.52f);
        Assert.Equal((1f, true), (background.Alpha, root.BlocksRaycasts));
        Assert.Equal(1f, panel.LocalScale.X, 3);

        _rig.Close(window);
        Assert.False(root.BlocksRaycasts);
        // 0.4 of the 0.6 seconds have gone: the root is still fully visible while the background
        // is part way out. The next 0.25 brings it to 0.65, past the end, where the root is hidden
        // too.
        _rig.RunFor(0.4f);
        Assert.Equal(1f, root.Alpha);
        Assert.True(background.Alpha is > 0f and < 1f);
        _rig.RunFor(0.25f);
        Assert.Equal((0f, 0f), (root.Alpha, background.Alpha));
        Assert.Equal(0f, panel.LocalScale.X, 3);
    }

    [Fact]
    public void Closing_while_opening_jumps_to_open_then_closes_and_reopening_while_closing_starts_over_from_closed()
    {
        var (window, animation, root, _, panel) = AnimatedWindow();
        _rig.Open(window);
        _rig.RunFor(0.1f);

        _rig.Close(window);
        Assert.False(animation.IsOpening);
        Assert.True(animation.IsClosing);
        _rig.RunFor(0.1f);
        // The opening had run for only 0.1 seconds. A panel still above half size 0.1 seconds into
        // the closing shows that it was put to full size first.
        Assert.True(panel.LocalScale.X > 0.5f, "the panel was open when it began to shrink");

        // Called on the animation directly, so the state it sets can be read before any frame
        // runs.
        animation.OnOpened(window.Entity!);
        Assert.True(animation.IsOpening);
        Assert.False(animation.IsClosing);
        Assert.Equal(0f, root.Alpha);
        // Opening starts the panel at 0.6, not at the 0 it has when closed. The root stays hidden
        // until the next frame, so the jump is not seen.
        Assert.Equal(0.6f, panel.LocalScale.X, 2);
        _rig.Step();
        Assert.Equal(1f, root.Alpha);
    }

    [Fact]
    public void Without_the_close_animation_closing_hides_the_window_and_its_background_at_once()
    {
        var (window, _, root, background, _) = AnimatedWindow(playClose: false);
        _rig.Open(window);
        _rig.RunFor(0.6f);

        // No time is run after this, so all three values have to change with the closing itself.
        _rig.Close(window);

        Assert.Equal((0f, false, 0f), (root.Alpha, root.BlocksRaycasts, background.Alpha));
    }

    [Fact]
    public void Children_grow_in_one_delay_apart_counting_only_the_active_ones()
    {
        ScaleWindowChildrenElementAnimation? stagger = null;
        var children = new Transform[5];
        var window = _rig.Window("Staggered", o =>
        {
            var column = _rig.World.CreateGameObject("Column", o.Transform);
            for (var i = 0; i < children.Length; i++)
            {
                children[i] = _rig.World.CreateGameObject("Child" + i, column.Transform).Transform;
            }

            // Switched off before the window opens; it should take no turn in the stagger and keep
            // its scale of 1.
            children[1].GameObject.SetActive(false);
            stagger = column.AddComponent<ScaleWindowChildrenElementAnimation>();
            stagger.from = 0f;
            stagger.duration = 0.1f;
            stagger.delay = 0.2f;
            stagger.globalDelay = 0.1f;
        });
        _rig.Step(2);
        _rig.World.Time.TimeScale = 0f;

        _rig.Open(window);
        // The time at which each child was first seen growing; null means never seen.
        var grownAt = new float?[5];
        for (var t = 0f; t < 1.2f; t += UiRig.Frame)
        {
            _rig.Step();
            for (var i = 0; i < children.Length; i++)
            {
                // Both bounds are strict, so a child resting at 0 or at 1 is not taken for a
                // growing one.
                if (grownAt[i] is null && children[i].LocalScale.X > 0f && children[i].LocalScale.X < 1f)
                {
                    grownAt[i] = t;
                }
            }
        }

        Assert.Null(grownAt[1]);
        Assert.Equal(1f, children[1].LocalScale.X);
        // The expected starts are 0.1, 0.3, 0.5 and 0.7: the global delay, then 0.2 for each
        // active child.
        var starts = new[] { grownAt[0]!.Value, grownAt[2]!.Value, grownAt[3]!.Value, grownAt[4]!.Value };
        Assert.InRange(starts[0], 0.05f, 0.15f);
        for (var i = 1; i < starts.Length; i++)
        {
            // If the inactive child took a turn, the first gap would be 0.4 and fall outside this
            // range.
            Assert.InRange(starts[i] - starts[i - 1], 0.17f, 0.23f);
        }
    }
}
