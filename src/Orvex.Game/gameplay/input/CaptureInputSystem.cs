#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Input.Actions;

namespace Orvex;

/// <summary>
/// Every frame in gameplay, writes the player's actions into the input entity: move and look values, the held
/// sprint, crouch and equip controls (crouch is cleared only on the frame it is let go, since the look area's
/// flick can ask for it too), and the one-step flags of what was triggered this frame (jump, shoot, punch, push,
/// grab, swipe force), with automatic fire and punch and the delayed automatic action. Outside gameplay it
/// writes nothing, except once when gameplay is left: the move and look values go back to zero and every player
/// character's motor input is cleared, so nothing keeps walking or turning through game over into the next arena.
/// It reads an action map of its own, which agrees with every other instance on the frame's input.
/// </summary>
public sealed class CaptureInputSystem : IExecuteSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private GameStateService _gameStateService = null!;
    private InputConfig _inputConfig = null!;
    private FrameTimer _frameTimer = null!;
    private PlayerInputActions? _actions;
    private bool _wasInGameplay;
    private bool _crouchWasHeld;

    public CaptureInputSystem(Contexts contexts)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    [Inject]
    public void Init(GameStateService gameStateService, InputConfig inputConfig, FrameTimer frameTimer, World world)
    {
        _gameStateService = gameStateService;
        _inputConfig = inputConfig;
        _frameTimer = frameTimer;
        if (_actions is null)
        {
            _actions = new PlayerInputActions(InputActionRegistry.Of(world));
            _actions.Enable();
        }
    }

    public PlayerInputActions? Actions => _actions;

    public void Execute()
    {
        var input = _contexts.input.inputEntity;
        if (input is null || _actions is null)
        {
            return;
        }

        bool inGameplay = _gameStateService.CurrentState == GameState.Gameplay;
        if (!inGameplay)
        {
            if (_wasInGameplay)
            {
                StopPlayer(input);
            }

            _wasInGameplay = false;
            return;
        }

        _wasInGameplay = true;
        Capture(input, _actions.Player);
    }

    public void TearDown() => _actions?.Dispose();

    private void Capture(InputEntity input, PlayerInputActions.PlayerActions player)
    {
        input.ReplaceInputMove(player.Movement.ReadValueVector2());
        if (!input.isInputTouch)
        {
            input.ReplaceInputRotate(player.Rotation.ReadValueVector2());
        }

        input.isInputSprint = player.Sprint.IsPressed();
        if (player.Jump.WasPerformedThisFrame())
        {
            input.isInputJump = true;
        }

        // Held, crouch is written every frame; let go, it is cleared on that frame only, so a crouch that the look
        // area's downward flick asked for earlier in the frame survives to the next fixed step.
        bool crouchHeld = player.Crouch.IsPressed();
        if (crouchHeld || _crouchWasHeld)
        {
            input.isInputCrouch = crouchHeld;
        }

        _crouchWasHeld = crouchHeld;
        // Held, the trigger keeps asking: the gun fires at its own cadence for as long as it is down.
        if (player.Shoot.IsPressed() || player.Shoot.WasPerformedThisFrame() || (input.isInputAutoFire && _inputConfig.autoFire))
        {
            input.isInputShoot = true;
        }

        if (player.Punch.WasPerformedThisFrame() || (input.isInputAutoPunch && _inputConfig.autoPunch))
        {
            input.isInputPunch = true;
        }

        if (player.Push.WasPerformedThisFrame())
        {
            input.isInputPush = true;
        }

        if (player.Grab.WasPerformedThisFrame())
        {
            input.isInputGrab = true;
        }

        input.isInputGunEquip = player.EquipGun.IsPressed();
        if (input.hasInputAutoAction
            && _frameTimer.ScaledTime >= input.inputAutoAction.time + _inputConfig.autoActionDelay
            && input.inputAutoAction.value == AutoActionType.Fire)
        {
            input.isInputShoot = true;
        }

        if (player.SwipeForceLeft.WasPerformedThisFrame())
        {
            input.isInputSwipeForceLeft = true;
        }

        if (player.SwipeForceRight.WasPerformedThisFrame())
        {
            input.isInputSwipeForceRight = true;
        }
    }

    /// <summary>Leaving gameplay: no move or look value stays behind, and no player character keeps its last move input.</summary>
    private void StopPlayer(InputEntity input)
    {
        input.ReplaceInputMove(Vector2.Zero);
        input.ReplaceInputRotate(Vector2.Zero);
        foreach (var player in _players.GetEntities())
        {
            foreach (var character in _contexts.game.GetEntityCharacters(player))
            {
                if (character.hasCharacterController && character.characterController.value is { } adapter)
                {
                    adapter.SetClampedInputVector(Vector3.Zero);
                }
            }
        }
    }
}
