using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The panel that this panel-selection button stands for.</summary>
[Ui(28)]
public class PanelButtonComponent : IComponent
{
    public SmartReference value;
}
