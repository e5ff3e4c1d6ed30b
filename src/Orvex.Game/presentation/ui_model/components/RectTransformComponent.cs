using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The object's UI rectangle.</summary>
[Ui(33)]
public class RectTransformComponent : IComponent
{
    public object value;
}
