using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The sprint control.</summary>
[Input(22)]
[Unique]
public class InputSprintComponent : IComponent
{
}
