using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The jump pad's configuration asset.</summary>
[Game(136)]
public class JumpPadComponent : IComponent
{
    public JumpPadConfig value;
}
