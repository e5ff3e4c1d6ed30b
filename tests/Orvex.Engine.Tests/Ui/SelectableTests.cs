/*
 * Checks the interactive controls: button, toggle, slider and scroll view. UiFixture drives them
 * with real pointer frames, and the tests read the state the control leaves on its graphics and
 * rectangles as well as what its listeners heard. Screen points are in pixels on an 800 x 600
 * screen with one UI unit per pixel, so expected values follow directly from the element's
 * placement.
 */
using System.Numerics;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Ui;

public class SelectableTests
{
    private static readonly Vector2 Centre = new(400, 300);

    [Fact]
    public void ButtonsSwapSpritesByState()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var image = ui.Image("Button", canvas);
        var normal = Sprite.RoundedRect("normal", 8);
        var pressed = Sprite.RoundedRect("pressed", 8);
        var disabled = Sprite.RoundedRect("disabled", 8);
        image.Sprite = normal;
        var button = image.GameObject.AddComponent<Button>();
        button.Transition = SelectionTransition.SpriteSwap;
        // Only the pressed and disabled looks are given; the normal one is whatever the image's
        // own Sprite holds.
        button.SpriteState = new SpriteState(Pressed: pressed, Disabled: disabled);

        ui.Press(Centre);
        Assert.Same(pressed, image.ActiveSprite);
        // Released at x 700, well outside the button's 350 to 450, so no pointer rests on it when
        // the sprite is read.
        ui.Release(Centre + new Vector2(300, 0));
        Assert.Same(normal, image.ActiveSprite);
        button.Interactable = false;
        ui.Frame();
        Assert.Same(disabled, image.ActiveSprite);
        // The swap shows only in ActiveSprite. Sprite keeps the normal one, which is what the
        // button has to return to.
        Assert.Same(normal, image.Sprite);
    }

    [Fact]
    public void TogglesFlipOnTapAndSlidersFollowThePointerWithinTheirRange()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var toggle = ui.Image("Toggle", canvas, 50, 50, new Vector2(-200, 0)).GameObject.AddComponent<Toggle>();
        var check = ui.Image("Check", toggle, 20, 20);
        toggle.Graphic = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        ui.Tap(Centre + new Vector2(-200, 0));
        // Turns the toggle off without adding to the heard list, yet the check mark is transparent
        // at once, with no frame in between.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { true }, heard);
        Assert.Equal(0, check.DrawColor.A);

        var sliderRect = ui.Element("Slider", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 20), new Vector2(100, 0));
        sliderRect.GameObject.AddComponent<Image>();
        // No size of its own, so the anchors alone decide how much of the slider it covers.
        var fill = ui.Element("Fill", sliderRect, Vector2.Zero, Vector2.One, Vector2.Zero);
        var slider = sliderRect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // Outside the range 0 to 10, so a listener that was never called cannot pass for a value.
        float last = -1;
        slider.OnValueChanged.AddListener(v => last = v);

        ui.Press(new Vector2(550, 300)); // 3/4 along (the slider spans x 400 to 600)
        Assert.Equal(8, slider.Value); // 7.5 rounded to a whole number
        // The pointer is past the slider and even past the screen, but the slider keeps following
        // the press that began on it: (900 - 400) / 200 = 2.5 is limited to 1, so the value is 10.
        ui.Press(new Vector2(900, 300)); // dragged beyond the end
        ui.Release(new Vector2(900, 300));
        Assert.Equal(10, last);
        Assert.Equal(Vector2.One, fill.AnchorMax);
    }

    [Fact]
    public void AScrollViewDragsItsContentGlidesOnAndStaysWithinItsEdges()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var view = ui.Element("View", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 200));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        // Hangs from the top edge of the view and is 1000 high against 200, which leaves 800 units
        // to scroll. Moving up from the top makes AnchoredPosition.Y grow from 0 to 800.
        var content = ui.Element("Content", view, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1000), pivot: new Vector2(0.5f, 1));
        var button = ui.Image("Item", content, 100, 50).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.MovementType = ScrollMovement.Clamped;
        var positions = new List<Vector2>();
        scroll.OnValueChanged.AddListener(positions.Add);
        ui.Frame();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        // Six frames with the pointer held, rising from y 300 to 400 in steps of 20; the first
        // step goes into starting the drag.
        for (int step = 0; step <= 5; step++) ui.Press(new Vector2(400, 300 + step * 20));
        ui.Release(new Vector2(400, 400));

        Assert.Equal(0, clicks); // the drag took the press from the button
        float released = content.AnchoredPosition.Y;
        Assert.InRange(released, 80, 100); // the pointer moved 80 after the drag began, and the glide has begun
        ui.Host.RunFrames(30);
        float glided = content.AnchoredPosition.Y;
        Assert.True(glided > released, "the content goes on moving after the release");
        Assert.NotEmpty(positions);

        // Normalized 1 is the top and 0 the bottom, so this sets the content to the full 800.
        scroll.VerticalNormalizedPosition = 0;
        ui.Host.RunFrames(5);
        Assert.Equal(800, content.AnchoredPosition.Y, 2);
        // Pushes further past the bottom edge; with Clamped movement the content must not leave
        // 800, not even for an overshoot.
        scroll.Velocity = new Vector2(0, 5000);
        ui.Host.RunFrames(30);
        Assert.Equal(800, content.AnchoredPosition.Y, 2);
    }
}
