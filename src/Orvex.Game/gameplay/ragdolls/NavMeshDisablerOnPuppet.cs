#nullable enable
using Orvex.Engine.Navigation;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Keeps the object's navigation agent on exactly while its puppet is pinned ("puppet"), and off while the puppet is
/// limp or getting up, or its ragdoll is dead. An agent switched back on finds the mesh within its placement range
/// of where the body got up; with no mesh that near it stays off the mesh.
/// </summary>
public sealed class NavMeshDisablerOnPuppet : Behaviour
{
    public PuppetBehaviour? puppet;

    private NavMeshAgent? _agent;

    protected override void Start() => _agent = GameObject.GetComponent<NavMeshAgent>();

    protected override void Update()
    {
        if (_agent == null || puppet == null)
        {
            return;
        }

        bool pinned = puppet.State == PuppetState.Puppet;
        if (_agent.Enabled != pinned)
        {
            _agent.Enabled = pinned;
        }
    }
}
