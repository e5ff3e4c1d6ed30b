/*
 * Three ordered levels of haptic strength, numbered upwards from the weakest.
 */
namespace Orvex;

public enum HapticStrength
{
    Low = 0,
    Medium = 1,
    High = 2,
}
