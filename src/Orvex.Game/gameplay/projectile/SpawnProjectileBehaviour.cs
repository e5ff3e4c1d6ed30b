#nullable enable
using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>
/// On an enemy's attack state: once per entry, when the state has played past <see cref="spawnTime"/> (normalised),
/// sets the shoot flag of the entity of the animator's object or of its nearest ancestor that has one.
/// </summary>
public sealed class SpawnProjectileBehaviour : AnimatorStateBehaviour
{
    public float spawnTime;

    private GameObjectEntity? _gameObjectEntity;
    private bool _shotAlready;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _gameObjectEntity = animator.GetComponentInParent<GameObjectEntity>(includeInactive: true);
        _shotAlready = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_shotAlready || _gameObjectEntity?.Entity is not { isEnabled: true } entity || !(stateInfo.NormalizedTime > spawnTime))
        {
            return;
        }

        entity.isEnemyShoot = true;
        _shotAlready = true;
    }
}
