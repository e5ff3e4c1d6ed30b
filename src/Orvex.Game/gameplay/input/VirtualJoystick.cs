namespace Orvex;

/// <summary>The on-screen joystick.</summary>
public class VirtualJoystick
{
}
