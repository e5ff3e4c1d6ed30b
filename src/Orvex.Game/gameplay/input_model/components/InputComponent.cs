using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Marks the input entity.</summary>
[Input(11)]
[Unique]
public class InputComponent : IComponent
{
}
