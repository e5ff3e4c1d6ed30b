#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Every frame, the player's look value from the look input times the sensitivity (the meta look sensitivity times
/// the configured one, when set). While sprinting the input is damped by the sprint modifiers and the player keeps
/// <c>PlayerCameraCenter</c>, which the camera answers by re-centring the pitch.
/// </summary>
public sealed class PlayerLookSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly PlayerCharacters _players;
    private InputConfig _inputConfig = null!;

    public PlayerLookSystem(Contexts contexts)
    {
        _contexts = contexts;
        _players = new PlayerCharacters(contexts);
    }

    [Inject]
    public void Init(InputConfig inputConfig) => _inputConfig = inputConfig;

    public void Execute()
    {
        var input = _contexts.input;
        foreach (var player in _players.Players())
        {
            Vector2 look = input.hasInputRotate ? input.inputRotate.value : Vector2.Zero;
            player.isPlayerCameraCenter = false;
            if (input.isInputSprint && player.hasPlayerLook)
            {
                look = new Vector2(look.X * _inputConfig.horizontalSensitivitySprintModifier, look.Y * _inputConfig.verticalSensitivitySprintModifier);
                player.isPlayerCameraCenter = true;
            }

            var sensitivity = new Vector2(_inputConfig.horizontalSensitivity, _inputConfig.verticalSensitivity);
            if (_contexts.meta.hasLookSensitivity)
            {
                sensitivity *= _contexts.meta.lookSensitivity.value;
            }

            player.ReplacePlayerLook(look * sensitivity);
        }
    }
}
