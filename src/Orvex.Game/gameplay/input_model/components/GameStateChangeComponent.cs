using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No code adds or reads it; an entity that carries it is destroyed at the next fixed cleanup.</summary>
[Input(5)]
[Cleanup(CleanupMode.DestroyEntity, 14)]
public class GameStateChangeComponent : IComponent
{
    public GameState value;
}
