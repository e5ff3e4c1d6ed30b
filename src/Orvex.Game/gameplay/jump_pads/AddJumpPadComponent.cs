#nullable enable
using Orvex.Configs;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Makes its object a jump pad and reports what enters its trigger (nothing while it holds no entity).</summary>
public sealed class AddJumpPadComponent : Behaviour, IGameObjectEntity, IContactReceiver
{
    private GameEntity? _entity;

    public JumpPadConfig config = new();

    public bool ReceivesStay => false;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.ReplaceJumpPad(config);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnTriggerEnter(Collider other) => _entity?.ReplaceJumpPadTrigger(other);
}
