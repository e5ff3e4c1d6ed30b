using Orvex.Engine.Ecs;
using Orvex.Engine.Ragdolls;

namespace Orvex;

/// <summary>The active-ragdoll puppet master and its puppet behaviour.</summary>
[Game(178)]
public class PuppetMasterComponent : IComponent
{
    public RagdollController puppetMaster;
    public PuppetBehaviour behaviourPuppet;
}
