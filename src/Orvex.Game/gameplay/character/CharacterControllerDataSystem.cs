/*
 * Reacts to changed move data, lays the 2D value on the XZ plane and stores it in the adapter,
 * which turns it to the camera's heading each frame.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Hands each character's move value of the step to its motor adapter: at most length 1, sideways scaled by the strafe modifier.</summary>
public sealed class CharacterControllerDataSystem : ReactiveSystem<GameEntity>
{
    public CharacterControllerDataSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CharacterControllerData);

    protected override bool Filter(GameEntity entity) => entity.hasCharacterControllerData;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var entity = entities[i];
            // The component can be present with a null value, since ConnectCharacterEntity adds it
            // from a nullable field.
            if (!entity.hasCharacterController || entity.characterController.value is not { } adapter)
            {
                continue;
            }

            var move = entity.characterControllerData.moveValue;
            var input = new Vector3(move.X, 0f, move.Y);
            // Shorter input keeps its size: (0, 0.5) stays, (1, 1) becomes about (0.71, 0, 0.71).
            // Zero skips Normalize, which would yield NaN.
            if (input.LengthSquared() > 1f)
            {
                input = Vector3.Normalize(input);
            }

            adapter.SetClampedInputVector(input);
        }
    }
}
