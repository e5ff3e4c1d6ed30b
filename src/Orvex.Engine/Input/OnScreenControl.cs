using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Input;

/// <summary>
/// A control drawn on (or laid over) the screen that drives one control of the <see cref="VirtualInputDevice"/>,
/// so every action bound to that path reads it as it reads a real device. When the control is disabled its path
/// goes back to zero, so a hidden stick or button never keeps a value behind.
/// </summary>
public abstract class OnScreenControl : Behaviour
{
    /// <summary>The virtual control this one drives, such as "&lt;Gamepad&gt;/leftStick".</summary>
    public abstract string ControlPath { get; set; }

    /// <summary>The last value this control sent.</summary>
    public Vector2 SentValue { get; private set; }

    protected void SendValueToControl(Vector2 value)
    {
        SentValue = value;
        if (!string.IsNullOrEmpty(ControlPath))
        {
            VirtualInputDevice.Of(World).SendValueToControl(ControlPath, value);
        }
    }

    protected void SendValueToControl(float value) => SendValueToControl(new Vector2(value, 0f));

    protected override void OnDisable()
    {
        if (SentValue != Vector2.Zero)
        {
            SendValueToControl(Vector2.Zero);
        }
    }
}
