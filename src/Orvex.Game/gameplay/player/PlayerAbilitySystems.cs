#nullable enable
using Orvex.Engine.Animation;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Push pressed: at most once a second, and only for a character without a gun, the push request, the time of
/// the push on the player and the player's animator trigger "ForcePush" (skipped when the player has no animator).
/// A press within the second does nothing at all.
/// </summary>
public sealed class PlayerPushSystem(Contexts contexts) : PlayerInputReactiveSystem(contexts)
{
    public const float Cooldown = 1f;
    private static readonly int ForcePush = Animator.StringToHash("ForcePush");

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.InputPush);

    protected override bool Filter(InputEntity entity) => entity.isInputPush;

    protected override void OnInput()
    {
        float now = _frameTimer.ScaledTime;
        foreach (var player in _players.Players())
        {
            foreach (var character in _players.CharactersOf(player))
            {
                bool mayPush = !player.hasPlayerLastPush || now - player.playerLastPush.value >= Cooldown;
                if (!mayPush || character.hasGunEquiped)
                {
                    continue;
                }

                player.ReplacePlayerLastPush(now);
                if (ActionStates?.push is { } push)
                {
                    character.ReplaceCharacterRequestActionState(push);
                }

                if (player.hasAnimator && player.animator.value is { } animator)
                {
                    animator.SetTrigger(ForcePush);
                }
            }
        }
    }
}

/// <summary>Grab pressed or released: for a character without a gun, throw what it holds, else grab.</summary>
public sealed class PlayerGrabSystem(Contexts contexts) : PlayerInputReactiveSystem(contexts)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.InputGrab);

    protected override bool Filter(InputEntity entity) => entity.isInputGrab;

    protected override void OnInput()
    {
        foreach (var player in _players.Players())
        {
            foreach (var character in _players.CharactersOf(player))
            {
                if (character.hasGunEquiped)
                {
                    continue;
                }

                CharacterActionStateConfig? state = character.hasGrabTargets ? ActionStates?.throwState : ActionStates?.grab;
                if (state is not null)
                {
                    character.ReplaceCharacterRequestActionState(state);
                }
            }
        }
    }
}

/// <summary>Swipe force left or right pressed: for a character without a gun, the swipe request with its direction and time, and the animator trigger (when there is an animator).</summary>
public sealed class PlayerSwipeForceSystem(Contexts contexts) : PlayerInputReactiveSystem(contexts)
{
    private static readonly int SwipeLeft = Animator.StringToHash("SwipeLeft");
    private static readonly int SwipeRight = Animator.StringToHash("SwipeRight");

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.AnyOf(InputMatcher.InputSwipeForceLeft, InputMatcher.InputSwipeForceRight));

    protected override bool Filter(InputEntity entity) => entity.isInputSwipeForceLeft || entity.isInputSwipeForceRight;

    protected override void OnInput()
    {
        var input = _contexts.input;
        bool left = input.isInputSwipeForceLeft;
        bool right = input.isInputSwipeForceRight;
        float now = _frameTimer.ScaledTime;
        foreach (var player in _players.Players())
        {
            foreach (var character in _players.CharactersOf(player))
            {
                if (character.hasGunEquiped || !(left || right))
                {
                    continue;
                }

                character.ReplaceSwipeForceRequest(left ? ESwipeDirection.Left : ESwipeDirection.Rigth, now);
                if (character.hasAnimator && character.animator.value is { } animator)
                {
                    animator.SetTrigger(left ? SwipeLeft : SwipeRight);
                }
            }
        }
    }
}
