using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A request to make a panel current.</summary>
[Input(29)]
public class PanelOpenRequestComponent : IComponent
{
    public UiEntity value;
}
