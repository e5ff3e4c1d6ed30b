using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is a window.</summary>
[Ui(39)]
public class WindowComponent : IComponent
{
}
