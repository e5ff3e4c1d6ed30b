using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No-top-bar window mark.</summary>
[Ui(23)]
public class NoTopBarWindowComponent : IComponent
{
}
