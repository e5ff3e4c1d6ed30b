using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Destroys its object (not through a pool) after a delay drawn anew at each enable, uniformly between
/// <c>range.X</c> and <c>range.Y</c> seconds of game time, if the object is still active then.
/// </summary>
public sealed class RandomDelayDestroy : Behaviour
{
    public Vector2 range;

    protected override void OnEnable() => Invoke(nameof(Despawn), World.Random.Range(range.X, range.Y));

    protected override void OnDisable() => CancelInvoke(nameof(Despawn));

    public void Despawn()
    {
        if (GameObject.ActiveSelf)
            Destroy(GameObject);
    }
}
