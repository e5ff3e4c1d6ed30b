/*
 * Checks small UI helpers: canvas group animations and a visibility switch, slider steps, a button
 * that opens an address, and scrolling an item into view. Each test builds just the objects it
 * needs in a fresh headless world, calls the helper, and runs frames where the effect takes time.
 * The animation tests set the time scale to 0, so they pass only if the tweens run on real time.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Selectables;
using Orvex.Game.Tests.Common;
using Orvex.Utils;

namespace Orvex.Game.Tests.GuiServices;

using UiSlider = Orvex.Engine.Ui.Selectables.Slider; // the game's Orvex.Slider namespace hides the toolkit's type

public sealed class UiUtilityTests
{
    private readonly HeadlessHost _host = GameTestWorld.Host(out _);

    private World World => _host.World;

    /// <summary>
    /// Animate without Initialize must leave the group at its default alpha and start no tween,
    /// rather than throw.
    /// </summary>
    [Fact]
    public void AnAnimationPlayedBeforeItWasPreparedDoesNothing()
    {
        var group = World.CreateGameObject("panel").AddComponent<CanvasGroup>();
        var bouncy = new CanvasGroupBouncyAnimation { fadeDuration = 0.2f, bounceDuration = 0.4f, bounceSize = 0.5f };

        bouncy.Animate(group);
        _host.Step();

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0, World.Tweens().ActiveCount);
    }

    [Fact]
    public void ThePreparedBounceFadesAndSpringsBackInRealTimeAndCanBePlayedAgain()
    {
        var group = World.CreateGameObject("panel").AddComponent<CanvasGroup>();
        // Initialize takes the group's current alpha as the fade's target, so the animation has to
        // return to 0.8 and not to 1.
        group.Alpha = 0.8f;
        var bouncy = new CanvasGroupBouncyAnimation { fadeDuration = 0.2f, bounceDuration = 0.4f, bounceSize = 0.5f };
        bouncy.Initialize(group);
        World.Time.TimeScale = 0;

        // The second round shows that the prepared animation outlives its first run and starts
        // again from the hidden state.
        for (int round = 0; round < 2; round++)
        {
            bouncy.Animate(group);
            // One millisecond in, alpha is still near 0 and the scale near bounceSize, 0.5; the
            // ranges leave room for that small advance.
            _host.Step(0.001f);
            Assert.InRange(group.Alpha, 0f, 0.05f);
            Assert.InRange(group.Transform.LocalScale.X, 0.45f, 0.6f);

            _host.RunFor(0.6f, 0.05f);
            Assert.Equal(0.8f, group.Alpha, 4);
            Assert.Equal(1f, group.Transform.LocalScale.X, 4);
        }
        bouncy.Initialize(group); // preparing again replaces the old animation
        // A prepared animation counts as an active tween even while it waits, so a count of 1
        // shows that the earlier one was removed and not left beside the new one.
        Assert.Equal(1, World.Tweens().ActiveCount);
    }

    /// <summary>
    /// The alpha of 0.5 set beforehand must not matter: fading in starts at 0 and fading out at 1,
    /// and that value is applied inside Animate, before a frame runs.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0f, 1f)]
    [InlineData(false, 0.5f, 1f, 0f)]
    public void AFadeStartsFromItsEdgeAndRunsInRealTime(bool isIn, float before, float start, float end)
    {
        var group = World.CreateGameObject("panel").AddComponent<CanvasGroup>();
        group.Alpha = before;
        World.Time.TimeScale = 0;

        new CanvasGroupFadeAnimation { duration = 0.5f, isIn = isIn }.Animate(group);
        Assert.Equal(start, group.Alpha);
        _host.RunFor(0.6f, 0.05f);

        Assert.Equal(end, group.Alpha);
    }

    /// <summary>
    /// Only a fully opaque group is hidden; at 0.5 it still counts as hidden and is shown. Showing
    /// applies the configured flags, so the last case stays non-interactable, while hiding turns
    /// interaction and raycasts off whatever the configuration.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, true, false, 1f, true, true)]
    [InlineData(1f, true, true, false, 0f, false, false)]
    [InlineData(0f, false, true, false, 1f, false, true)]
    public void AGroupSwitchTogglesByOpacity(float alpha, bool interactable, bool blocks, bool ignore, float expectedAlpha, bool expectedInteractable, bool expectedBlocks)
    {
        GameObject obj = World.CreateGameObject("switch");
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        var toggle = obj.AddComponent<CanvasGroupSwitch>();
        toggle.interactable = interactable;
        toggle.blocksRaycasts = blocks;
        toggle.ignoreParentGroups = ignore;

        toggle.Toggle();

        Assert.Equal((expectedAlpha, expectedInteractable, expectedBlocks, false), (group.Alpha, group.Interactable, group.BlocksRaycasts, group.IgnoreParentGroups));
    }

    /// <summary>
    /// A step is 0.1, so 0.95 would reach 1.05 and is held at 1. Stepping down then gives 0.9,
    /// which shows that the excess was not remembered.
    /// </summary>
    [Fact]
    public void TheSliderStepsStayInItsRange()
    {
        GameObject obj = World.CreateGameObject("volume");
        var slider = obj.AddComponent<UiSlider>();
        slider.Value = 0.95f;
        var steps = obj.AddComponent<Orvex.Slider.SliderModifier>();

        steps.SliderIncrease();
        Assert.Equal(1f, slider.Value);
        steps.SliderDecrease();
        Assert.Equal(0.9f, slider.Value, 5);
    }

    [Fact]
    public void TheUrlButtonOpensItsAddress()
    {
        var launcher = new RecordingUrlLauncher();
        // The recording launcher takes the place of the world's URL service, so the press is
        // recorded and no browser opens.
        World.Services.Set<IUrlLauncher>(launcher);
        GameObject obj = World.CreateGameObject("privacy");
        obj.SetActive(false);
        var button = obj.AddComponent<Button>();
        obj.AddComponent<OpenURLButton>().Url = "https://example.com/privacy";
        obj.SetActive(true);

        button.Press();

        Assert.Equal(new[] { "https://example.com/privacy" }, launcher.Opened);
    }

    /// <summary>
    /// The view is 200 high and the item 40. At 230 the item's bottom is at 270, 70 past the edge,
    /// so the content rises by 70; at 60 it spans 60 to 100 and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(-40f, -40f)] // the item's top is 40 above the viewport's top: the content comes down 40
    [InlineData(60f, 0f)] // inside: no movement
    [InlineData(230f, 70f)] // its bottom is 70 below the viewport's bottom: the content goes up 70
    public void AScrollViewMovesJustEnoughToShowTheItem(float itemTopBelowViewportTop, float expectedShift)
    {
        World.Ui().Screen.Set(800, 600);
        Canvas canvas = Canvas.Create(World, "canvas");
        RectTransform view = UiBuild.Centred(World, "scroll", canvas.Transform, 200, 200);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.MovementType = ScrollMovement.Unrestricted;
        RectTransform content = UiBuild.Row(World, "content", view.Transform, 200, 1000);
        scroll.Content = content;
        RectTransform item = UiBuild.Row(World, "item", content.Transform, 200, 40, top: itemTopBelowViewportTop);
        // The layout must be brought up to date before the starting position is read, as the shift
        // is measured from it.
        World.Ui().Refresh();
        float before = content.Transform.Position.Y;

        scroll.ScrollToIfNotVisible(item);
        // The movement may be animated, so 0.6 s passes before the final position is read.
        _host.RunFor(0.6f, 0.05f);

        Assert.Equal(before + expectedShift, content.Transform.Position.Y, 3);
    }
}
