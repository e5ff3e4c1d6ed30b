using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The equip-gun control.</summary>
[Input(14)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 9)]
public class InputGunEquipComponent : IComponent
{
}
