using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity of the nearest enclosing panel, or, when there is none, of the nearest enclosing window.</summary>
[Ui(32)]
public class ParentContainerComponent : IComponent
{
    public UiEntity value;
}
