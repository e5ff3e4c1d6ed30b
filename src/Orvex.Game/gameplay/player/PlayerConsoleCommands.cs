/*
 * Answers developer-console commands by reading or switching the live player character. The
 * constructor registers the object with the world's console, and the installer binds it
 * non-lazily, so the commands exist without anything asking for them. Each command looks the
 * character up afresh through the player service, and prints an error and changes nothing when
 * there is none.
 */
#nullable enable
using Orvex.Engine;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Mathematics;

namespace Orvex;

/// <summary>Developer-console commands of the player: where it stands and which way it faces (into the console and the log), and its state labels.</summary>
public sealed class PlayerConsoleCommands
{
    private readonly PlayerService _playerService;
    private readonly World _world;
    private readonly DeveloperConsole _console;

    public PlayerConsoleCommands(PlayerService playerService, World world)
    {
        _playerService = playerService;
        _world = world;
        _console = DeveloperConsole.Of(world);
        _console.Register(this);
    }

    /// <summary>Shows or hides the names of the player character's active states at the bottom left.</summary>
    [ConsoleCommand]
    public void ToggleStateLabels()
    {
        if (_playerService.GetPlayerCharacterEntity() is { hasCharacterController: true } character && character.characterController.value is { } adapter)
        {
            adapter.showStateLabels = !adapter.showStateLabels;
            _console.Print(adapter.showStateLabels ? "State labels shown." : "State labels hidden.");
        }
        else
        {
            _console.PrintError("ToggleStateLabels: there is no player in this scene.");
        }
    }

    [ConsoleCommand]
    public void PlayerPosition()
    {
        var character = _playerService.GetPlayerCharacterEntity();
        // One pattern rejects a null character, a missing controller component, a null adapter and
        // a null motor, so the code below can read the controller value without checking again.
        if (character is not { hasCharacterController: true } || character.characterController.value?.Motor is not { } motor)
        {
            _console.PrintError("PlayerPosition: there is no player in this scene.");
            return;
        }

        var position = motor.TransientPosition;
        float yaw = MathX.ToEuler(motor.TransientRotation).Y;
        // Invariant formatting keeps the decimal point under any culture: a height of 1.5 prints
        // as 1.50 and a yaw of 90 as 90.0.
        string line = FormattableString.Invariant($"Player at ({position.X:F2}, {position.Y:F2}, {position.Z:F2}) facing {yaw:F1} degrees, {(character.characterController.value.IsGrounded ? "on the ground" : "in the air")}.");
        _console.Print(line);
        _world.Log.Info(line);
    }
}
