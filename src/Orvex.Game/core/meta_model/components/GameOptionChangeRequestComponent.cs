using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request put (replace) on the GameOptions entity by an option toggle.</summary>
[Meta(46)]
public class GameOptionChangeRequestComponent : IComponent
{
    public GameOption option;
    public bool value;
}
