using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Haptics;

/// <summary>
/// The world's way to vibrate, held as a world service: a backend sets <see cref="Device"/> where it can vibrate
/// (the desktop's gamepad rumble); with no device, or one that cannot vibrate now, an impact becomes a debug log
/// line, so nothing fails without a gamepad and headless runs show what would have been felt.
/// </summary>
public sealed class HapticsService
{
    private readonly EngineLog log;

    private HapticsService(EngineLog log)
    {
        this.log = log;
    }

    /// <summary>The device impacts go to, or null for none.</summary>
    public IHapticDevice? Device { get; set; }

    /// <summary>The world's service, made (with no device) on first use.</summary>
    public static HapticsService Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out HapticsService? haptics))
        {
            haptics = new HapticsService(world.Log);
            world.Services.Set(haptics);
        }

        return haptics;
    }

    public void Play(HapticType type)
    {
        if (Device is { } device && device.TryPlay(type))
        {
            return;
        }

        log.Debug(LogLines[IndexOf(type)]);
    }

    // Made once: an impact without a device must not build a string each time.
    private static readonly string[] LogLines =
    [
        "Haptic LightImpact: no device to vibrate.",
        "Haptic MediumImpact: no device to vibrate.",
        "Haptic HeavyImpact: no device to vibrate.",
    ];

    private static int IndexOf(HapticType type) => type switch
    {
        HapticType.HeavyImpact => 2,
        HapticType.MediumImpact => 1,
        _ => 0,
    };
}
