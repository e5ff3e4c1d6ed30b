/*
 * Drives an InputSnapshot by hand the way a frame loop would: BeginFrame opens a frame, the Set
 * and Add calls feed in device events, and the queries are read afterwards. Press and release
 * edges, mouse movement and wheel travel last until the next BeginFrame, while held keys and the
 * mouse position carry over. Touches are tested without frames, and a theory checks the flip
 * between top-left device coordinates and the engine's y-up ones.
 */
using System.Numerics;
using Orvex.Engine.Input;

namespace Orvex.Engine.Tests.Input;

public class InputSnapshotTests
{
    [Fact]
    public void PressedAndReleasedLastOneFrame()
    {
        var input = new InputSnapshot();

        input.BeginFrame();
        input.SetKey(Key.Space, true);
        input.SetMouseButton(MouseButton.Right, true);
        Assert.True(input.IsKeyDown(Key.Space) && input.WasKeyPressed(Key.Space));
        Assert.True(input.WasMouseButtonPressed(MouseButton.Right));

        input.BeginFrame(); // still held: down, no longer pressed
        Assert.True(input.IsKeyDown(Key.Space));
        Assert.False(input.WasKeyPressed(Key.Space));
        Assert.False(input.WasMouseButtonPressed(MouseButton.Right));

        input.BeginFrame();
        input.SetKey(Key.Space, false);
        Assert.True(input.WasKeyReleased(Key.Space));
        Assert.False(input.IsKeyDown(Key.Space));

        input.BeginFrame();
        Assert.False(input.WasKeyReleased(Key.Space));
    }

    [Fact]
    public void MovementStartsEachFrameAtZero()
    {
        var input = new InputSnapshot();
        input.BeginFrame();
        input.SetMousePosition(new Vector2(10f, 20f));
        input.SetMousePosition(new Vector2(15f, 18f));
        input.AddMouseWheel(new Vector2(0f, 1f));
        input.AddMouseWheel(new Vector2(0f, 2f));
        // The delta is the net movement of the frame, from a position that starts at zero: (10,
        // 20) and then (5, -2) give (15, 18). The wheel adds up as well, 1 + 2 = 3.
        Assert.Equal(new Vector2(15f, 18f), input.MouseDelta);
        Assert.Equal(new Vector2(0f, 3f), input.MouseWheel);

        input.BeginFrame();
        Assert.Equal(new Vector2(15f, 18f), input.MousePosition);
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Assert.Equal(Vector2.Zero, input.MouseWheel);
    }

    [Fact]
    public void GamepadAxesAreClampedAndClearedOnDisconnect()
    {
        var input = new InputSnapshot();
        input.BeginFrame();
        input.SetGamepadConnected(true);
        // Sticks are held to -1..1 and triggers to 0..1, so -3 becomes -1 while -0.5 becomes 0.
        input.SetGamepadAxis(GamepadAxis.LeftX, -3f);
        input.SetGamepadAxis(GamepadAxis.RightTrigger, -0.5f);
        input.SetGamepadButton(GamepadButton.South, true);
        Assert.Equal(-1f, input.GetGamepadAxis(GamepadAxis.LeftX));
        Assert.Equal(0f, input.GetGamepadAxis(GamepadAxis.RightTrigger));
        Assert.True(input.WasGamepadButtonPressed(GamepadButton.South));

        input.BeginFrame();
        // South is still held here and no call lets go of it, so the release edge asserted below
        // has to come from the disconnect itself.
        input.SetGamepadConnected(false);
        Assert.Equal(0f, input.GetGamepadAxis(GamepadAxis.LeftX));
        Assert.True(input.WasGamepadButtonReleased(GamepadButton.South));
    }

    [Fact]
    public void TouchPointsAreKeptUpToTheLimit()
    {
        var input = new InputSnapshot();
        // Three touches more than fit: the surplus is dropped without an exception, and the first
        // ones keep their index.
        for (int i = 0; i < InputSnapshot.MaxTouchPoints + 3; i++)
        {
            input.AddTouch(new TouchPoint(i, new Vector2(i, i)));
        }

        Assert.Equal(InputSnapshot.MaxTouchPoints, input.TouchCount);
        Assert.Equal(new TouchPoint(4, new Vector2(4f, 4f)), input.GetTouch(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(InputSnapshot.MaxTouchPoints));

        input.ClearTouches();
        Assert.Equal(0, input.TouchCount);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 720f)]
    [InlineData(100f, 720f, 100f, 0f)]
    [InlineData(640f, 200f, 640f, 520f)]
    public void ScreenYIsTurnedToPointUp(float x, float deviceY, float expectedX, float expectedY)
    {
        // Only y changes, to height minus y: 720 - 200 = 520. A movement has no origin, so its y
        // is just negated and no height is needed.
        Vector2 engine = ScreenCoordinates.FromTopLeft(new Vector2(x, deviceY), 720f);
        Assert.Equal(new Vector2(expectedX, expectedY), engine);
        Assert.Equal(new Vector2(x, deviceY), ScreenCoordinates.ToTopLeft(engine, 720f));
        Assert.Equal(new Vector2(3f, -4f), ScreenCoordinates.DeltaFromTopLeft(new Vector2(3f, 4f)));
    }
}
