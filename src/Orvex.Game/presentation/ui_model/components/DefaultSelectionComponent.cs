using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Default-selection mark of a button.</summary>
[Ui(17)]
public class DefaultSelectionComponent : IComponent
{
}
