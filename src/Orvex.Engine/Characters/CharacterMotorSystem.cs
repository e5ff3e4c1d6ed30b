using Orvex.Engine.Physics;

namespace Orvex.Engine.Characters;

/// <summary>
/// Ticks every enabled character motor once per fixed step, after the behaviours' fixed updates (and so after the
/// game's fixed-step systems) and before the physics step, in the order the motors were enabled.
/// </summary>
public sealed class CharacterMotorSystem : ILoopHook
{
    /// <summary>Before the physics step among the fixed-step hooks.</summary>
    public const int HookOrder = PhysicsWorld.StepOrder - 10;

    private readonly List<CharacterMotor> motors = new();

    private CharacterMotorSystem()
    {
    }

    public int Count => motors.Count;

    /// <summary>The world's motor system, hooked into the fixed step on first use.</summary>
    public static CharacterMotorSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out CharacterMotorSystem? system))
        {
            system = new CharacterMotorSystem();
            world.Services.Set(system);
            world.Loop.AddHook(LoopPhase.FixedStepPhysics, system, HookOrder);
        }

        return system;
    }

    public void Run(World world)
    {
        float deltaTime = world.Time.FixedDeltaTime;
        for (int i = 0; i < motors.Count; i++)
        {
            try
            {
                motors[i].Tick(deltaTime);
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, "Character motor tick of " + motors[i].GameObject.Name);
            }
        }
    }

    internal void Add(CharacterMotor motor)
    {
        if (!motors.Contains(motor))
        {
            motors.Add(motor);
        }
    }

    internal void Remove(CharacterMotor motor) => motors.Remove(motor);
}
