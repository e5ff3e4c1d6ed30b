using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity's smart reference; key of the primary entity index "SmartReference".</summary>
[Game(187), Ui(36)]
public class SmartReferenceComponent : IComponent
{
    public SmartReference value;
}
