#nullable enable
namespace Orvex;

/// <summary>
/// Health, near the end of the fixed step: timed recovery, then the step's damage and healing requests, then
/// death at exactly 0. A request written earlier in the step, the recovery's own included, is applied and its
/// death marked in the same step.
/// </summary>
public sealed class HealthSystems : InjectableFeature
{
    public HealthSystems(Contexts contexts)
    {
        Add(new HealthRecoverySystem(contexts));
        Add(new DealDamageSystem(contexts));
        Add(new AddHealthSystem(contexts));
        Add(new DeathSystem(contexts));
    }
}
