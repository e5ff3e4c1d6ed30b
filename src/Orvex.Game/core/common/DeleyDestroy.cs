using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Gives its pooled object back <see cref="delay"/> seconds of game time after each enable, if the object is
/// still active then. Disabling cancels the pending call, so a call of an earlier life never reaches the next.
/// </summary>
public sealed class DeleyDestroy : Behaviour
{
    public float delay;

    private IObjectPoolService _objectPoolService;

    [Inject]
    public void Init(IObjectPoolService objectPoolService) => _objectPoolService = objectPoolService;

    protected override void OnEnable() => Invoke(nameof(Despawn), delay);

    protected override void OnDisable() => CancelInvoke(nameof(Despawn));

    public void Despawn()
    {
        if (GameObject.ActiveSelf)
            _objectPoolService.Destroy(GameObject);
    }
}
