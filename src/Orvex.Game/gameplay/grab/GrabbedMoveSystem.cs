/*
 * Moves held bodies one damped step per Execute, carrying smoothing velocity and spin between
 * steps in each object's grab info. GrabSystem removes that info on a new grab, so finding none
 * here marks the first step of a hold. The holder's grab force position is the goal, only read
 * here.
 */
#nullable enable
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;

namespace Orvex;

/// <summary>
/// Every step each held object eases towards its holder's hold point, with its own smoothing velocity, and tumbles
/// with the spin it was given when first moved (each axis drawn between minus and plus the grab's rotation force).
/// </summary>
public sealed class GrabbedMoveSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _held;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private GrabService _grabService = null!;
    [Inject] private FrameTimer _timer = null!;
    [Inject] private World _world = null!;

    public GrabbedMoveSystem(Contexts contexts)
    {
        _held = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GrabSource, GameMatcher.Grabbed, GameMatcher.RigidBody, GameMatcher.Transform));
    }

    public void Execute()
    {
        GrabStateConfig config = _grabService.Config;
        float dt = _timer.DeltaTime;
        _held.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity held = _buffer[i];
            // An object whose holder is gone or has no hold point is skipped, and its grab info
            // stays as it was.
            if (held.grabSource.entity is not { isEnabled: true, hasGrabForcePosition: true } holder || held.rigidBody.value is not { } body)
            {
                continue;
            }

            System.Numerics.Vector3 velocity;
            System.Numerics.Vector3 spin;
            if (held.hasGrabInfo)
            {
                velocity = held.grabInfo.velocity;
                spin = held.grabInfo.rotation;
            }
            else
            {
                float bound = config.rotationForce;
                velocity = System.Numerics.Vector3.Zero;
                spin = new System.Numerics.Vector3(
                    _world.Random.Range(-bound, bound), _world.Random.Range(-bound, bound), _world.Random.Range(-bound, bound));
            }

            // SmoothDamp updates velocity through the ref, so it must run before the grab info is
            // stored below.
            var position = MathX.SmoothDamp(held.transform.instance.Position, holder.grabForcePosition.value, ref velocity, config.grabbedMoveSmoothTime, dt);
            body.MovePosition(position);
            // Spin is a rate: a component of 90 with a dt of 0.02 turns the body by 1.8 this step.
            body.MoveRotation(body.Rotation * MathX.Euler(spin * dt));
            held.ReplaceGrabInfo(velocity, spin);
        }

        _buffer.Clear();
    }
}
