namespace Orvex.Engine.Input;

/// <summary>Gamepad axes. Sticks run from -1 to 1 with up and right positive; triggers run from 0 (released) to 1.</summary>
public enum GamepadAxis
{
    LeftX = 0,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
