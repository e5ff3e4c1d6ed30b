using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>As index 9, for punching (InputPunch).</summary>
[Input(10)]
[Unique]
public class InputAutoPunchComponent : IComponent
{
}
