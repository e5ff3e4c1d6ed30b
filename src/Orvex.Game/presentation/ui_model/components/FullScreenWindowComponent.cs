using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Full-screen window mark.</summary>
[Ui(18)]
public class FullScreenWindowComponent : IComponent
{
}
