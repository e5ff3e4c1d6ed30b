using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Zone number (0 for the first zone of a game mode) of a zone entity; added once by InitArenaSystem.</summary>
[Meta(37)]
public class ArenaZoneComponent : IComponent
{
    public int number;
}
