/*
 * Checks how pointer input turns into events on UI objects. UiFixture supplies an 800 x 600 world,
 * and its Press, Release and Tap set pointer 0 and step the host, so the events have arrived when
 * they return. EventRecorder components keep the names of the events they get, and the tests
 * compare those lists in order. The last two tests go through the world's InputSnapshot instead,
 * the way a host reports the mouse, and step the frames themselves.
 */
using System.Numerics;
using Orvex.Engine.Ui.Events;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Ui;

public class PointerEventTests
{
    /// <summary>
    /// The middle of the default 800 x 600 screen, where centred elements lie; tests that resize
    /// the screen use their own point.
    /// </summary>
    private static readonly Vector2 Centre = new(400, 300);

    [Fact]
    public void AClickNeedsTheDownAndTheUpOnTheSameTarget()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        // Left covers x 250 to 350 and Right x 450 to 550 around y 300, so the points 100 either
        // side of the centre hit one each.
        var left = ui.Image("Left", canvas, 100, 100, new Vector2(-100, 0)).GameObject.AddComponent<EventRecorder>();
        var right = ui.Image("Right", canvas, 100, 100, new Vector2(100, 0)).GameObject.AddComponent<EventRecorder>();

        ui.Tap(Centre + new Vector2(-100, 0));
        Assert.Equal(new[] { "down", "up", "click" }, left.Events);

        // The recorder only appends, so each gesture needs an emptied list before its events can
        // be compared.
        left.Events.Clear();
        ui.Press(Centre + new Vector2(-100, 0));
        ui.Release(Centre + new Vector2(100, 0)); // lifted over the other one
        Assert.Equal(new[] { "down", "up" }, left.Events);

        left.Events.Clear();
        ui.Press(Centre + new Vector2(-100, 0));
        ui.Press(Centre + new Vector2(100, 0)); // slid over with the finger held: a drag, no click
        ui.Release(Centre + new Vector2(100, 0));
        Assert.Equal(new[] { "down", "begin drag", "drag", "up", "end drag" }, left.Events);
        Assert.Empty(right.Events);
    }

    [Fact]
    public void EventsGoToTheNearestHandlerUpTheHierarchyAndButtonsClickAndSubmit()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var buttonImage = ui.Image("Button", canvas, 200, 100);
        var button = buttonImage.GameObject.AddComponent<Button>();
        // The label covers the middle 50 x 50 of the button, so a tap at the centre meets it first
        // and the click has to climb to the parent.
        var label = ui.Image("Label", buttonImage, 50, 50); // a child without handlers, on top
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(Centre);
        Assert.Equal(1, clicks);

        // Submit reaches the same OnClick without a pointer and returns true because the button
        // took it.
        Assert.True(ui.Ui.EventSystem.Submit(button.GameObject));
        Assert.Equal(2, clicks);

        button.Interactable = false;
        ui.Tap(Centre);
        ui.Ui.EventSystem.Submit(button.GameObject);
        // Made interactable again so that the CanvasGroup alone has to stop the next tap. The
        // count stays at 2 through the tap and submit on the disabled button and the tap under the
        // group.
        button.Interactable = true;
        button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(Centre);
        Assert.Equal(2, clicks);
        _ = label;
    }

    [Fact]
    public void ATouchThatIsNoLongerReportedIsReleased()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var target = ui.Image("Target", canvas).GameObject.AddComponent<EventRecorder>();

        // A touch counts as held only in a frame that reports it. The first frame gives the down;
        // the second, with no report for id 3, gives the up, and since the touch never left the
        // target also the click.
        ui.Ui.Pointers.SetTouch(3, Centre);
        ui.Frame();
        ui.Frame(); // the finger is gone without a report of its lifting

        Assert.Equal(new[] { "down", "up", "click" }, target.Events);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheLoopGoesOn()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var button = ui.Image("Button", canvas).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));

        ui.Tap(Centre);
        // The listener throws inside Tap, so getting here already shows that the exception did not
        // escape the step; one more frame shows that stepping still works.
        ui.Frame();

        Assert.True(ui.Log.Contains("broken listener"));
    }

    [Fact]
    public void TheHostsInputSnapshotDrivesTheScreenSizeAndTheMouse()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var target = ui.Image("Target", canvas).GameObject.AddComponent<EventRecorder>();
        var input = Orvex.Engine.Input.InputSnapshot.Of(ui.World);
        // Replaces the fixture's 800 x 600. The target moves with the centre to (500, 250); under
        // the old size it would span x 350 to 450 and the press would miss, so the size must take
        // effect before the pointer is handled in that frame.
        input.SetScreenSize(new Vector2(1000, 500));
        input.SetMousePosition(new Vector2(500, 250));
        input.SetMouseButton(Orvex.Engine.Input.MouseButton.Left, true);
        ui.Frame();
        // Starts the next input frame before the button goes up, so that press and release fall in
        // separate frames.
        input.BeginFrame();
        input.SetMouseButton(Orvex.Engine.Input.MouseButton.Left, false);
        ui.Frame();

        Assert.Equal((1000, 500), (ui.Ui.Screen.Width, ui.Ui.Screen.Height));
        Assert.Equal(new[] { "down", "up", "click" }, target.Events);
    }
    [Theory]
    [InlineData(false)] // a developer window (the configuration editor) holds the mouse
    [InlineData(true)] // the console is open: it takes the pointer even before ImGui has seen it under the mouse
    public void ADeveloperWindowHoldingTheMouseKeepsClicksFromTheUi(bool consoleOpen)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var target = ui.Image("Target", canvas).GameObject.AddComponent<EventRecorder>();
        if (consoleOpen)
        {
            Orvex.Engine.DevConsole.DeveloperConsole.Of(ui.World).Open();
        }
        else
        {
            Orvex.Engine.Rendering.ImGuiLayer.Of(ui.World).SetCapture(mouse: true, keyboard: false);
        }

        // The same press and release at the centre that gives a down and a click when nothing
        // holds the mouse, so their absence comes from the capture or console set up above.
        var input = Orvex.Engine.Input.InputSnapshot.Of(ui.World);
        input.SetScreenSize(new Vector2(1000, 500));
        input.SetMousePosition(new Vector2(500, 250));
        input.SetMouseButton(Orvex.Engine.Input.MouseButton.Left, true);
        ui.Frame();
        input.BeginFrame();
        input.SetMouseButton(Orvex.Engine.Input.MouseButton.Left, false);
        ui.Frame();

        Assert.DoesNotContain("click", target.Events);
        Assert.DoesNotContain("down", target.Events);
    }
}
