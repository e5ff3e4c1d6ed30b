using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The state whose scene the arena flow is to load; replaced by ArenaService on every game-state change request.</summary>
[Meta(32)]
[Unique]
public class ArenaGameStateComponent : IComponent
{
    public GameState value;
}
