using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Grab pressed this step.</summary>
[Input(13)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 2)]
public class InputGrabComponent : IComponent
{
}
