using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is a panel.</summary>
[Ui(29)]
public class PanelComponent : IComponent
{
}
