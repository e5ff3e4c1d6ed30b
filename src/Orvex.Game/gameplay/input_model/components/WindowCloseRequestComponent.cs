using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A request to close a window.</summary>
[Input(35)]
public class WindowCloseRequestComponent : IComponent
{
    public UiEntity value;
}
