using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is to be destroyed.</summary>
[Game(142), Meta(59), Input(28), Ui(22)]
public class MarkedToDestroyComponent : IComponent
{
}
