#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>The jump pads' push.</summary>
public sealed class JumpPadSystem : InjectableFeature
{
    public JumpPadSystem(Contexts contexts)
    {
        Add(new JumpPadForceSystem(contexts));
    }
}

/// <summary>
/// Throws every character of what entered a pad straight up by the pad's strength, lifting it off the ground for a
/// tenth of a second. Only the last collider to enter a pad in a step is thrown; bodies without an entity bridge
/// of their own, and entities that control no character, are left alone.
/// </summary>
public sealed class JumpPadForceSystem : ReactiveSystem<GameEntity>
{
    public const float UngroundTime = 0.1f;

    private readonly Contexts _contexts;

    public JumpPadForceSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.JumpPad, GameMatcher.JumpPadTrigger));

    protected override bool Filter(GameEntity entity) => entity.hasJumpPad && entity.hasJumpPadTrigger;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var pad in entities)
        {
            if (pad.jumpPadTrigger.value is not Collider { IsDestroyed: false } collider
                || collider.GetComponent<GameObjectEntity>()?.Entity is not { isControlsCharacter: true } jumper)
            {
                continue;
            }

            var lift = new Vector3(0f, pad.jumpPad.value.jumpPadStrength, 0f);
            foreach (var character in _contexts.game.GetEntityCharacters(jumper))
            {
                if (character.hasCharacterController && character.characterController.value is { } controller)
                {
                    controller.UnGround(UngroundTime);
                    controller.AddVelocity(lift);
                }
            }
        }
    }
}
