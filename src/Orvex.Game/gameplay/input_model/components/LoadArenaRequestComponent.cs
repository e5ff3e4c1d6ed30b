using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No code sets or reads it.</summary>
[Input(27)]
[Unique]
public class LoadArenaRequestComponent : IComponent
{
}
