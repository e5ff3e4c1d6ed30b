using Orvex.Engine.Haptics;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Devices;

/// <summary>
/// Haptic impacts as rumble of gamepad 0: a light impact is a short, soft buzz, a heavy one a longer, full one.
/// With no gamepad plugged in it declines, and the haptics service logs the impact instead.
/// </summary>
public sealed class RaylibGamepadRumble : IHapticDevice
{
    private const int Gamepad = 0;

    public bool TryPlay(HapticType type)
    {
        if (!IsGamepadAvailable(Gamepad))
        {
            return false;
        }

        (float motor, float seconds) = type switch
        {
            HapticType.HeavyImpact => (1f, 0.2f),
            HapticType.MediumImpact => (0.6f, 0.14f),
            _ => (0.3f, 0.08f),
        };
        SetGamepadVibration(Gamepad, motor, motor, seconds);
        return true;
    }
}
