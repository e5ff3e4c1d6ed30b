using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The active-ragdoll puppet master and its puppet behaviour.</summary>
[Game(178)]
public class PuppetMasterComponent : IComponent
{
    public object puppetMaster;
    public object behaviourPuppet;
}
