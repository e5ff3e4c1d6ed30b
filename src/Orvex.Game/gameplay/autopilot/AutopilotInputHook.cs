using Orvex.Engine;
using Orvex.Engine.Input;

namespace Orvex;

/// <summary>
/// Plugs the <see cref="Autopilot"/> into the start of every frame, after the devices are read (a host's poll runs
/// at the default order), so what it writes is the frame's input as the game sees it.
/// </summary>
public sealed class AutopilotInputHook : ILoopHook
{
    /// <summary>After the device poll of the host.</summary>
    public const int Order = 100;

    private readonly InputSnapshot _input;

    private AutopilotInputHook(World world, AutopilotSkill skill)
    {
        Pilot = new Autopilot(world, skill);
        _input = InputSnapshot.Of(world);
    }

    public Autopilot Pilot { get; }

    /// <summary>Starts the autopilot in <paramref name="world"/> (an expert unless told otherwise); it plays every fight from now on.</summary>
    public static AutopilotInputHook Install(World world, AutopilotSkill? skill = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var hook = new AutopilotInputHook(world, skill ?? AutopilotSkill.Expert);
        world.Loop.AddHook(LoopPhase.PollInput, hook, Order);
        world.Log.Info("Autopilot on: it plays every fight through the keyboard and mouse.");
        return hook;
    }

    public void Run(World world) => Pilot.Drive(_input, world.Time.UnscaledDeltaTime);
}
