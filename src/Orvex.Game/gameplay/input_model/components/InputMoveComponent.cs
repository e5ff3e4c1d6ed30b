using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Replaced by input capture with the movement action's value every variable step in gameplay; read through the context by the player move system in the fixed step.</summary>
[Input(17)]
[Unique]
public class InputMoveComponent : IComponent
{
    public Vector2 value;
}
