using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game time of the player's last push.</summary>
[Game(160)]
public class PlayerLastPushComponent : IComponent
{
    public float value;
}
