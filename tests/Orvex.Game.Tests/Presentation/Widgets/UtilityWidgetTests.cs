/*
 * Exercises a set of small interface widgets, from progress bars and countdowns to sprite
 * flipbooks and gradient textures, each built alone in a headless world. Helper methods build the
 * bar, countdown and flipbook, and the shared WidgetWorld sets up the element, injects it and only
 * then wakes it. A test then calls the widget or runs frames by hand, and reads the result back
 * from the components beside it. Two times are in play: the device clock, which moves only when a
 * test sets it, and the frame time passed to the host.
 */
using System.Numerics;
using Orvex.Engine.Particles;
using Orvex.Engine.Rendering;
using Orvex.Engine.Rendering.Textures;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Game.Tests.GuiServices;
using Orvex.Pardo;

namespace Orvex.Game.Tests.Presentation.Widgets;

public sealed class UtilityWidgetTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so a clock or
    /// device name set in one never reaches another.
    /// </summary>
    private readonly WidgetWorld _world = new();

    /// <summary>
    /// The image starts 50 wide, between the least width of 20 and the greatest of 200, so a width
    /// the widget left alone can be told from one it set.
    /// </summary>
    private ProgressBarWidget Bar(ProgressBarWidget.Mode mode, bool hideBarIfZero, out Image bar, out Text label, out CanvasGroup group)
    {
        var barImage = _world.World.CreateGameObject("bar").AddComponent<Image>();
        RectTransform.Of(barImage.GameObject).SizeDelta = new Vector2(50f, 12f);
        var text = _world.World.CreateGameObject("label").AddComponent<Text>();
        var widget = _world.Widget<ProgressBarWidget>(prepare: w =>
        {
            // The group goes on the widget's own object while that is still inactive, so it is
            // there when the widget wakes.
            w.GameObject.AddComponent<CanvasGroup>();
            (w.bar, w.label, w.mode, w.hideBarIfZero, w.minWidth, w.maxWidth) = (barImage, text, mode, hideBarIfZero, 20f, 200f);
        });
        (bar, label, group) = (barImage, text, widget.GetComponent<CanvasGroup>()!);
        return widget;
    }

    /// <summary>
    /// The fill is current over max held within 0 and 1, so 12.7 of 10 gives 1.27 and fills to 1.
    /// The label drops the fraction but is not held to the ends: it reads 12/10 and -3/10. A fill
    /// of 0 goes with an alpha of 0.2.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 0.5f, 1f, "5/10")]
    [InlineData(12.7f, 10f, 1f, 1f, "12/10")]
    [InlineData(-3f, 10f, 0f, 0.2f, "-3/10")] // empty: faint
    [InlineData(0f, 10f, 0f, 0.2f, "0/10")]
    [InlineData(5f, 0f, 0f, 0.2f, "5/0")] // no maximum: empty, never NaN
    [InlineData(5f, -4f, 0f, 0.2f, "5/-4")]
    public void A_filled_bar_shows_its_share_within_its_ends(float current, float max, float fill, float alpha, string text)
    {
        var widget = Bar(ProgressBarWidget.Mode.FillImage, false, out Image bar, out Text label, out CanvasGroup group);

        widget.SetProgress(current, max, updateLabel: true);

        Assert.Equal((fill, alpha, text), (bar.FillAmount, group.Alpha, label.Value));
    }

    /// <summary>
    /// The width is the share of the greatest width, raised to the least: 5 of 10 gives 0.5 * 200 =
    /// 100, while 0.5 of 10 gives 10 and is raised to 20. With hideBarIfZero, an empty bar has its
    /// image disabled and alpha 0 and keeps its 50.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, false, true, 100f, 1f)]
    [InlineData(0.5f, 10f, false, true, 20f, 1f)] // never thinner than its least width
    [InlineData(0f, 10f, true, false, 50f, 0f)] // hidden, its width left alone
    [InlineData(0f, 10f, false, true, 20f, 0.2f)]
    [InlineData(3f, 0f, true, false, 50f, 0f)]
    public void A_bar_by_width_grows_with_its_share(float current, float max, bool hideIfZero, bool shown, float width, float alpha)
    {
        var widget = Bar(ProgressBarWidget.Mode.ChangeWidth, hideIfZero, out Image bar, out _, out CanvasGroup group);

        widget.SetProgress(current, max, updateLabel: false);

        // The height must stay at the 12 that the helper gave it, as only the width stands for
        // progress.
        Assert.Equal((shown, width, 12f, alpha), (bar.Enabled, RectTransform.Of(bar.GameObject).SizeDelta.X, RectTransform.Of(bar.GameObject).SizeDelta.Y, group.Alpha));
    }

    [Fact]
    public void A_label_clamped_to_the_maximum_never_reads_more_than_it()
    {
        var widget = Bar(ProgressBarWidget.Mode.FillImage, false, out _, out Text label, out _);
        widget.clampCurrentValueInLabel = true;

        widget.SetProgress(14f, 10f, updateLabel: true);

        Assert.Equal("10/10", label.Value);
    }

    /// <summary>
    /// The label holds "unset" before the widget wakes, so a test can tell a label never written
    /// from one written with zero. The colon in the format is escaped because a custom TimeSpan
    /// format takes no bare separators.
    /// </summary>
    private CountdownLabel Countdown(out Text label)
    {
        var widget = _world.Widget<CountdownLabel>(prepare: w =>
        {
            w.GameObject.AddComponent<Text>().Value = "unset";
            w.format = @"mm\:ss";
        });
        label = widget.GetComponent<Text>()!;
        return widget;
    }

    [Fact]
    public void A_countdown_shows_what_is_left_and_calls_back_once_when_the_time_comes()
    {
        var countdown = Countdown(out Text label);
        int done = 0;

        countdown.SetTime(_world.Clock.Now.AddSeconds(90), () => done++);
        Assert.Equal("01:30", label.Value);
        // Moving the device clock runs no frame, so the label can only catch up in the frames that
        // follow: 90 - 30 leaves 60 seconds, shown as 01:00.
        _world.Clock.Now = _world.Clock.Now.AddSeconds(30);
        _world.Host.RunFrames(6, 0.05f); // past the next quarter second
        Assert.Equal("01:00", label.Value);
        // Now 91 seconds have gone, one past the end. The full second of frames after it leaves
        // room for a repeated callback, which would push the count above 1.
        _world.Clock.Now = _world.Clock.Now.AddSeconds(61);
        _world.Host.RunFrames(20, 0.05f);

        Assert.Equal(1, done);
        Assert.False(countdown.IsRunning);
    }

    [Fact]
    public void A_countdown_to_a_time_already_passed_shows_nothing_and_ends_at_once()
    {
        var countdown = Countdown(out Text label);
        int done = 0;

        countdown.SetTime(_world.Clock.Now.AddSeconds(-5), () => done++);
        _world.Host.RunFrames(10, 0.05f);

        // The label still reads "unset", so a time already passed runs the callback without
        // writing even a zero.
        Assert.Equal(("unset", 1, false), (label.Value, done, countdown.IsRunning));
    }

    [Fact]
    public void A_countdown_set_again_drops_the_first_callback()
    {
        var countdown = Countdown(out _);
        var calls = new List<string>();

        countdown.SetTime(_world.Clock.Now.AddSeconds(10), () => calls.Add("first"));
        countdown.SetTime(_world.Clock.Now.AddSeconds(20), () => calls.Add("second"));
        // 25 seconds is past both ends, 10 and 20, so the first callback would be heard too if it
        // were still held.
        _world.Clock.Now = _world.Clock.Now.AddSeconds(25);
        _world.Host.RunFrames(10, 0.05f);

        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void A_hint_is_one_of_the_list_in_the_current_language_and_an_empty_list_shows_nothing()
    {
        using var localization = new LocalizationFixture();
        // The hint lives in the fixture's own world, so the steps of WidgetWorld are done by hand
        // here: build inactive, inject, then wake. Waking with no keys must leave the label alone.
        GameObject obj = localization.World.CreateGameObject("hint");
        obj.SetActive(false);
        var label = obj.AddComponent<Text>();
        label.Value = "unset";
        var hint = obj.AddComponent<RandomHintLabel>();
        localization.Container.InjectGameObject(obj);
        obj.SetActive(true);
        Assert.Equal("unset", label.Value);

        hint.hintLocalizationKeys.AddRange(new[] { "hello", "level" });
        var seen = new HashSet<string>();
        // With two keys drawn evenly, 40 draws miss one of them about twice in 2^40 runs.
        // Comparing whole sets also shows that no third text ever appears.
        for (int i = 0; i < 40; i++)
        {
            hint.SetRandom();
            seen.Add(label.Value);
        }

        Assert.Equal(new HashSet<string> { "hello-en_US", "LEVEL" }, seen);
    }

    [Fact]
    public void The_frame_counter_hides_itself_and_keeps_its_figure_through_a_frame_of_no_length()
    {
        // The text sits on a child made before the counter wakes. The counter switches its own
        // object off, so the search has to include inactive objects.
        var counter = _world.Widget<FPSCounterWidget>(prepare: w => _world.World.CreateGameObject("figure", w.Transform).AddComponent<Text>());
        Text figure = counter.GetComponentInChildren<Text>(includeInactive: true)!;
        Assert.False(counter.GameObject.ActiveSelf);

        counter.GameObject.SetActive(true);
        // One frame of 0.02 seconds is a rate of 1 / 0.02 = 50.
        _world.Host.Step(0.02f);
        Assert.Equal("50", figure.Value);
        // A frame of length 0 has no rate, so the last figure has to stand.
        _world.Host.Step(0f);

        Assert.Equal("50", figure.Value);
    }

    /// <summary>
    /// The match heeds case: "iPad13,1" hides the element, while "ipad" leaves it shown.
    /// </summary>
    [Theory]
    [InlineData("iPad13,1", false)]
    [InlineData("iPhone15,2", true)]
    [InlineData("ipad", true)]
    [InlineData("Linux 6.8", true)]
    public void Only_a_tablet_named_iPad_hides_the_element(string model, bool shown)
    {
        _world.Device.ModelName = model;
        var disabler = _world.Widget<SimpleIpadDisabler>();

        _world.Host.Step();

        Assert.Equal(shown, disabler.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_project_name_label_reads_the_products_name()
    {
        // The name is set before the label is made, because the text is read with no frame run in
        // between.
        _world.Device.ProductName = "Orvex Arena";
        var label = _world.Widget<ProjectNameLabel>(prepare: w => w.GameObject.AddComponent<Text>());

        Assert.Equal("Orvex Arena", label.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Sprites are named frame0, frame1 and so on by place, so a test can read the order from the
    /// names. A count of 0 gives an empty list, not null.
    /// </summary>
    private UISpriteAnimator Animator(int sprites, float fps)
    {
        var list = Enumerable.Range(0, sprites).Select(i => Sprite.Solid("frame" + i)).ToList();
        return _world.Widget<UISpriteAnimator>(prepare: w =>
        {
            w.GameObject.AddComponent<Image>();
            (w.sprites, w.framesPerSecond) = (list, fps);
        });
    }

    [Fact]
    public void A_sprite_flipbook_starts_on_its_second_sprite_and_goes_round()
    {
        var animator = Animator(3, 10f);
        Image image = animator.GetComponent<Image>()!;
        var shown = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            // At 10 a second a flip is due after 0.1 seconds: one frame of 0.0625 falls short and
            // two make 0.125. The third flip goes from the last place, 2, back to 0.
            _world.Host.RunFrames(2, 0.0625f); // one flip every second frame
            shown.Add(image.Sprite?.Name);
        }

        Assert.Equal(new[] { "frame1", "frame2", "frame0", "frame1" }, shown);
    }

    [Theory]
    [InlineData(0, 10f)]
    [InlineData(3, 0f)]
    [InlineData(3, -5f)]
    public void A_sprite_flipbook_without_sprites_or_a_rate_does_nothing(int sprites, float fps)
    {
        var animator = Animator(sprites, fps);
        Image image = animator.GetComponent<Image>()!;

        _world.Host.RunFrames(10, 0.1f);

        // The sprite stays null even with three in the list, so without a usable rate not even the
        // first one is put on the image.
        Assert.Equal((0, null), (animator.Index, image.Sprite));
    }

    [Fact]
    public void Particles_play_stop_and_clear_by_their_place_and_a_place_outside_the_list_is_ignored()
    {
        var systems = Enumerable.Range(0, 2).Select(i => _world.World.CreateGameObject("fx" + i).AddComponent<ParticleSystem>()).ToArray();
        // Both are stopped first, so what IsPlaying says later comes from the emitter alone.
        foreach (var system in systems) system.Stop();
        // Places count the empty slot too, so systems[1] answers to place 2.
        var emitter = _world.Widget<EmitParticles>(prepare: e => e.particles = [systems[0], null, systems[1]]);

        emitter.Emit(2);
        emitter.Emit(1); // an empty slot
        // 3 is one past the last place and -1 is before the first; neither may throw or start a
        // system.
        emitter.Emit(3);
        emitter.Emit(-1);
        Assert.Equal((false, true), (systems[0].IsPlaying, systems[1].IsPlaying));
        emitter.StopEmit(-4);
        emitter.HardStopEmit(2);

        Assert.False(systems[1].IsPlaying);
    }

    [Fact]
    public void A_gradient_paints_each_column_with_its_colour_at_that_place()
    {
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        var renderer = _world.Widget<GradientRenderer>(4.4f, 2.5f, prepare: g =>
        {
            g.GameObject.AddComponent<Image>();
            g.gradient = new ColorGradient(red, blue);
        });

        renderer.Generate();

        PixelTexture texture = renderer.Texture!;
        Assert.Equal((4, 2), (texture.Width, texture.Height)); // 2.5 rounds to the even 2
        // The image has to draw the very texture that was painted, so the handles are compared.
        Assert.Equal(renderer.GetComponent<Image>()!.Sprite!.Texture, texture.Handle);
        for (int x = 0; x < 4; x++)
        {
            // The place is x over the width, not over the last column: 0, 0.25, 0.5 and 0.75. The
            // last column is therefore three quarters of the way to blue and never fully blue.
            Color expected = Color.Lerp(red, blue, x / 4f);
            Assert.Equal(expected.ToBytes(), texture.GetPixel(x, 0).ToBytes());
            Assert.Equal(expected.ToBytes(), texture.GetPixel(x, 1).ToBytes());
        }
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, 0.4f)] // rounds to no rows
    public void A_gradient_on_an_image_of_no_size_makes_no_sprite(float width, float height)
    {
        var renderer = _world.Widget<GradientRenderer>(width, height, prepare: g => g.GameObject.AddComponent<Image>());
        // Counted beforehand, so a texture made and then left unused would show up as well.
        int textures = TextureLibrary.Of(_world.World).Count;

        renderer.Generate();

        Assert.Null(renderer.GetComponent<Image>()!.Sprite);
        Assert.Equal(textures, TextureLibrary.Of(_world.World).Count);
    }

    [Fact]
    public void A_gradient_made_again_lets_go_of_its_old_texture()
    {
        var renderer = _world.Widget<GradientRenderer>(8f, 8f, prepare: g => g.GameObject.AddComponent<Image>());
        renderer.Generate();
        // The handle is kept now because the next Generate replaces the renderer's texture.
        TextureHandle first = renderer.Texture!.Handle;

        renderer.Generate();

        Assert.False(TextureLibrary.Of(_world.World).TryGet(first, out _));
        Assert.Equal(1, TextureLibrary.Of(_world.World).Count);
    }
}
