using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Replaced by input capture with the rotation action's value every variable step in gameplay while no touch of the look area is active; replaced by the touch look area with the finger's delta while it drags and with zero when the finger lifts; read through the context by the player look system in the variable step.</summary>
[Input(20)]
[Unique]
public class InputRotateComponent : IComponent
{
    public Vector2 value;
}
