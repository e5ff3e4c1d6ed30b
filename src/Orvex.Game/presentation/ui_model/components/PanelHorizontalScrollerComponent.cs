using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The drag and inertia state of the panel strip.</summary>
[Ui(30)]
[Unique]
public class PanelHorizontalScrollerComponent : IComponent
{
    public Scroller value;
}
