using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>On a state entity: the state configuration it holds.</summary>
[Game(65)]
[Event(EventTarget.Any, EventType.Added, 7)]
public class CharacterStateComponent : IComponent
{
    public CharacterStateConfig value;
}
