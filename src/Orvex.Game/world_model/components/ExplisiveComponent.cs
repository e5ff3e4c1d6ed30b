using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The explosive's configuration asset.</summary>
[Game(97)]
public class ExplisiveComponent : IComponent
{
    public ExplisiveConfig config;
}
