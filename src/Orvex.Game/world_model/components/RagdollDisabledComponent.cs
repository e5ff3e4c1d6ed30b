using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The ragdoll is switched off.</summary>
[Game(180)]
public class RagdollDisabledComponent : IComponent
{
}
