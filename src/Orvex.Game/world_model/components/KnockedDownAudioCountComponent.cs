using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Nothing in the game sets or reads it.</summary>
[Game(139)]
[Unique]
public class KnockedDownAudioCountComponent : IComponent
{
    public int value;
}
