#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Makes its object a door in its starting state; anything entering its trigger opens a closed door (or asks a
/// closable open one to close). It forgets its entity when that goes and ignores its trigger while it holds none.
/// </summary>
public sealed class AddDoorBehaviour : Behaviour, IGameObjectEntity, IContactReceiver
{
    private GameEntity? _entity;

    public DoorState _doorInitialState = DoorState.Closed;
    public bool _isClosable;

    public bool ReceivesStay => false;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.isDoor = true;
        _entity.ReplaceDoorState(_doorInitialState);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnTriggerEnter(Collider other)
    {
        if (_entity is not { isEnabled: true } door || !door.hasDoorState)
        {
            return;
        }

        if (door.doorState.value == DoorState.Closed)
        {
            door.isDoorOpen = true;
        }
        else if (_isClosable)
        {
            door.isDoorClose = true;
        }
    }
}
