using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// Gives its object back to the pool <see cref="delay"/> seconds of game time after each enable, if the object is
/// still active then. Disabling cancels the pending give-back, so a call of an earlier life never reaches the next.
/// </summary>
public sealed class DespawnAfer : Behaviour
{
    public float delay;

    [Inject] private IObjectPoolService _objectPoolService;

    protected override void OnEnable() => Invoke(nameof(Despawn), delay);

    protected override void OnDisable() => CancelInvoke(nameof(Despawn));

    private void Despawn()
    {
        if (GameObject.ActiveSelf)
            _objectPoolService.Destroy(GameObject);
    }
}
