/*
 * Cleanup strips only this component, so the entity carrying it survives.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A vibration request.</summary>
[Input(7)]
[Cleanup(CleanupMode.RemoveComponent, 4)]
public class HapticComponent : IComponent
{
    public HapticStrength value;
}
