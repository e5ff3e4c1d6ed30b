using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The camera's auto-fire ray hits a target.</summary>
[Input(9)]
[Unique]
public class InputAutoFireComponent : IComponent
{
}
