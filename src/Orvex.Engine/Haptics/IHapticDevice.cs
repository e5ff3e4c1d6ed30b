namespace Orvex.Engine.Haptics;

/// <summary>A device that can vibrate: a gamepad's rumble motors, a phone's actuator.</summary>
public interface IHapticDevice
{
    /// <summary>Plays one impact; false when the device cannot vibrate now (no gamepad plugged in).</summary>
    bool TryPlay(HapticType type);
}
