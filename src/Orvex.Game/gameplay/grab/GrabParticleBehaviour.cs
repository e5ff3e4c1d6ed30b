#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The grab effect: while its character holds objects it stands at their mean position (objects that went away
/// meanwhile are dropped from it); once the character lets go it stops emitting, so its glow fades where the objects
/// left it, and gives itself back to its pool after the delay.
/// </summary>
public sealed class GrabParticleBehaviour : Behaviour, IGrabTargetsRemovedListener
{
    public float delay = 1f;

    [Inject] private IObjectPoolService? _pool;

    private GameEntity? _character;
    private float _despawnIn = -1f;

    /// <summary>Follows the character's held objects until it lets go.</summary>
    public void Init(GameEntity character)
    {
        Unregister();
        _character = character;
        _despawnIn = -1f;
        character.AddGrabTargetsRemovedListener(this);
    }

    public void OnGrabTargetsRemoved(GameEntity entity)
    {
        Unregister();
        _despawnIn = delay;
        GetComponent<ParticleSystem>()?.Stop();
    }

    protected override void Update()
    {
        if (_despawnIn >= 0f)
        {
            _despawnIn -= World.Time.DeltaTime;
            if (_despawnIn < 0f && GameObject.ActiveSelf)
            {
                GiveBack();
            }

            return;
        }

        if (_character is { isEnabled: true, hasGrabTargets: true } holder && MeanPosition(holder.grabTargets.targets) is { } mean)
        {
            Transform.Position = mean;
        }
    }

    /// <summary>The mean position of the held objects that are still there, or null when none is.</summary>
    public static Vector3? MeanPosition(HashSet<GameEntity> targets)
    {
        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (var target in targets)
        {
            if (target is { isEnabled: true, hasTransform: true })
            {
                sum += target.transform.instance.Position;
                count++;
            }
        }

        return count == 0 ? null : sum / count;
    }

    private void GiveBack()
    {
        _despawnIn = -1f;
        if (_pool is not null)
        {
            _pool.Destroy(GameObject);
        }
        else
        {
            EngineObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy() => Unregister();

    private void Unregister()
    {
        if (_character is { isEnabled: true })
        {
            _character.RemoveGrabTargetsRemovedListener(this);
        }

        _character = null;
    }
}
