/*
 * Runs the haptic systems in an EntityWorld and checks which impacts reach the device. The
 * constructor puts a recording device into the haptics service, then drives one feature in which
 * the haptic systems run ahead of the input cleanup. A test sets the game options, puts requests
 * on input entities, steps the world twice and reads the recorded list.
 */
using Orvex.Engine.Haptics;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Combat;

public class HapticsTests
{
    private readonly EntityWorld world = new();
    private readonly RecordingDevice device = new();

    public HapticsTests()
    {
        HapticsService.Of(world.World).Device = device;
        world.Container.Install<HapticInstaller>();
        var step = new InjectableFeature();
        step.Add(new HapticSystems(world.Contexts));
        step.Add(new InputCleanupSystems(world.Contexts));
        world.Drive(step);
    }

    /// <summary>
    /// The last Vibrations entry decides: (false, true) plays once, (true, false) not at all. A
    /// list without the option counts as off, and BallOutline has no say.
    /// </summary>
    public static TheoryData<(GameOption, bool)[], int> Options => new()
    {
        { new[] { (GameOption.Vibrations, true), (GameOption.BallOutline, false) }, 1 },
        { new[] { (GameOption.Vibrations, false), (GameOption.BallOutline, true) }, 0 },
        { new[] { (GameOption.BallOutline, true) }, 0 },
        { new[] { (GameOption.Vibrations, false), (GameOption.Vibrations, true) }, 1 },
        { new[] { (GameOption.Vibrations, true), (GameOption.Vibrations, false) }, 0 },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void ARequestVibratesOnlyWhileTheLastVibrationsOptionIsOn((GameOption, bool)[] toggles, int expected)
    {
        world.Contexts.meta.ReplaceGameOptions(new List<(GameOption option, bool value)>(toggles));

        world.Contexts.input.CreateEntity().ReplaceHaptic(HapticStrength.Medium);
        world.Step();
        // The second step would play a request left over from the first again, making the count 2.
        world.Step();

        Assert.Equal(expected, device.Played.Count);
    }

    [Fact]
    public void EachRequestingEntityVibratesOnceInOrderWithTheStrengthsImpact()
    {
        world.Contexts.meta.ReplaceGameOptions(new List<(GameOption option, bool value)> { (GameOption.Vibrations, true) });
        InputEntity first = world.Contexts.input.CreateEntity();
        first.ReplaceHaptic(HapticStrength.Low);
        // Overwrites Low before any step runs, so four calls give three impacts and this entity
        // plays only HeavyImpact.
        first.ReplaceHaptic(HapticStrength.High);
        world.Contexts.input.CreateEntity().ReplaceHaptic(HapticStrength.Low);
        world.Contexts.input.CreateEntity().ReplaceHaptic(HapticStrength.Medium);

        world.Step();
        world.Step();

        Assert.Equal(new[] { HapticType.HeavyImpact, HapticType.LightImpact, HapticType.MediumImpact }, device.Played);
        Assert.False(first.hasHaptic);
    }

    private sealed class RecordingDevice : IHapticDevice
    {
        public List<HapticType> Played { get; } = new();

        public bool TryPlay(HapticType type)
        {
            Played.Add(type);
            return true;
        }
    }
}
