#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Keeps the capsule of the enemy's object in the world only while its puppet stands pinned, so a fallen body is struck through its limbs.</summary>
public sealed class HitboxDisablerOnPuppet : Behaviour
{
    private CapsuleCollider? _hitbox;

    public PuppetBehaviour? puppet;

    protected override void Start() => _hitbox = GetComponent<CapsuleCollider>();

    protected override void FixedUpdate()
    {
        if (_hitbox is null || puppet is null)
        {
            return;
        }

        var standing = puppet.State == PuppetState.Puppet;
        if (_hitbox.Enabled != standing)
        {
            _hitbox.Enabled = standing;
        }
    }
}
