using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A finger is down on the touch look area.</summary>
[Input(26)]
[Unique]
public class InputTouchComponent : IComponent
{
}
