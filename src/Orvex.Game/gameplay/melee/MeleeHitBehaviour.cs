#nullable enable
using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>
/// On an enemy's strike state: once per entry, when the state has played past <see cref="hitTime"/> (normalised),
/// fires the enemy's shot on the entity of the animator's object or of its nearest ancestor that has one; with no
/// such entity it does nothing.
/// </summary>
public sealed class MeleeHitBehaviour : AnimatorStateBehaviour
{
    public float hitTime;

    private GameObjectEntity? _gameObjectEntity;
    private bool _hitAlready;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _gameObjectEntity = animator.GetComponentInParent<GameObjectEntity>(includeInactive: true);
        _hitAlready = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_hitAlready || _gameObjectEntity?.Entity is not { isEnabled: true } entity || !(stateInfo.NormalizedTime > hitTime))
        {
            return;
        }

        entity.isEnemyShoot = true;
        _hitAlready = true;
    }
}
