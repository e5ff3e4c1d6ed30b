#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Starts the reloads that are due: asks the holder for its reload action state. The request stays until the gun
/// shows it is reloading, so a request the character could not take at once (another action refusing to be
/// replaced) is asked again next step instead of leaving the gun dead.
/// </summary>
public sealed class GunReloadSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private FrameTimer _time = null!;

    public GunReloadSystem(Contexts contexts)
    {
        _contexts = contexts;
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GunReloadRequest).NoneOf(GameMatcher.MarkedToDestroy));
    }

    public void Execute()
    {
        float now = _time.ScaledTime;
        _group.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity gun = _buffer[i];
            if (gun.isGunReloading)
            {
                gun.RemoveGunReloadRequest();
            }
            else if (gun.gunReloadRequest.value <= now && gun.hasParent && gun.parent.value is { isEnabled: true } character)
            {
                CharacterActions.Request(character, character.character.value.actionStates.reloadGun);
            }
        }

        _buffer.Clear();
    }
}
