using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The scroll position of the panel strip in panels: it equals a panel's Index when that panel is centred.</summary>
[Ui(31)]
[Unique]
public class PanelHorizontalScrollPositionComponent : IComponent
{
    public float value;
}
