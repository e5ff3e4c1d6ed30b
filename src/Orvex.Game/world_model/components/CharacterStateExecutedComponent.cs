using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>On a state entity: the state's entry has run.</summary>
[Game(66)]
public class CharacterStateExecutedComponent : IComponent
{
}
