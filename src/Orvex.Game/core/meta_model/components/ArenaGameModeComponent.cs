using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game mode of a zone entity; added once by InitArenaSystem.</summary>
[Meta(31)]
public class ArenaGameModeComponent : IComponent
{
    public GameMode value;
}
