using Orvex.Engine.Haptics;

namespace Orvex.Engine.Feedbacks;

/// <summary>One haptic impact through the world's haptics (a gamepad's rumble, else a debug log line).</summary>
public sealed class HapticFeedback : Feedback
{
    public HapticType Type = HapticType.LightImpact;

    protected override void Begin() => HapticsService.Of(World).Play(Type);
}
