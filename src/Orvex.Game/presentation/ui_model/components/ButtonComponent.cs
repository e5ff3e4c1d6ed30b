using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is a button.</summary>
[Ui(11)]
public class ButtonComponent : IComponent
{
}
