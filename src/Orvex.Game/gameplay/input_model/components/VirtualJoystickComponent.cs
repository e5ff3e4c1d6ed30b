using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No code adds or reads it.</summary>
[Input(34)]
public class VirtualJoystickComponent : IComponent
{
    public VirtualJoystick value;
    public bool isLeft;
}
