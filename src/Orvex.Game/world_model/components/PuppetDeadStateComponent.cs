using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The ragdoll is to take its dead state.</summary>
[Game(177)]
public class PuppetDeadStateComponent : IComponent
{
}
