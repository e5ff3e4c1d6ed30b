using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A request to open a window.</summary>
[Input(36)]
public class WindowOpenRequestComponent : IComponent
{
    public UiEntity value;
}
