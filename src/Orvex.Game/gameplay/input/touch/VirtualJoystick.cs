using System.Numerics;
using Orvex.Engine.Input.Touch;

namespace Orvex;

/// <summary>
/// The floating joystick's touch area: the first finger to go down inside it brings the joystick picture out
/// centred under the finger; while that finger moves the knob follows it, and when it lifts (or the area is
/// switched off) the knob goes back to its start (no move, no sprint) and the picture hides.
/// The area's pivot is its lower-left corner, and the picture is anchored there with its pivot at its own
/// lower-left corner, so the area's local point minus half of <see cref="joystickSize"/> centres it.
/// </summary>
public sealed class VirtualJoystick : TouchArea
{
    public VirtualJoystickVisualController? joystick;
    public Vector2 joystickSize;

    protected override bool TryTake(Finger finger, Vector2 localPoint)
    {
        joystick?.SetPosition(localPoint - joystickSize / 2f);
        joystick?.Show();
        return true;
    }

    protected override void OnFingerMove(Finger finger) => joystick?.SetStickPosition(finger.ScreenPosition);

    protected override void Release()
    {
        joystick?.ResetStickPosition();
        joystick?.Hide();
    }
}
