/*
 * Moves the grabForcePosition of each entity that has both that component and a hand, one damped
 * step per Execute. Entities are copied from the group into a reused buffer, and the new point is
 * written back through ReplaceGrabForcePosition. The injected fields must be set before Execute
 * runs.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;

namespace Orvex;

/// <summary>
/// Every step the hold point of each holding character eases towards its hand plus the grab's hand offset, turned
/// with the camera, with the character's own smoothing velocity.
/// </summary>
public sealed class GrabForcePositionSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _holders;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private GrabService _grabService = null!;
    [Inject] private CameraService _cameraService = null!;
    [Inject] private FrameTimer _timer = null!;

    public GrabForcePositionSystem(Contexts contexts)
    {
        _holders = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GrabForcePosition, GameMatcher.Hand));
    }

    public void Execute()
    {
        GrabStateConfig config = _grabService.Config;
        _holders.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity character = _buffer[i];
            // With a missing or destroyed hand the point and its velocity stay as they were.
            if (character.hand.transform is not { IsDestroyed: false } hand)
            {
                continue;
            }

            Vector3 target = hand.Position + Vector3.Transform(config.grabHandOffset, _cameraService.MainCameraRotation);
            // Taken by reference so that SmoothDamp's change is kept for the next step; a copy
            // would lose it.
            ref Vector3 velocity = ref _grabService.HoldVelocity(character);
            Vector3 point = MathX.SmoothDamp(character.grabForcePosition.value, target, ref velocity, config.grabPositionSmoothTime, _timer.DeltaTime);
            character.ReplaceGrabForcePosition(point);
        }

        _buffer.Clear();
    }
}
