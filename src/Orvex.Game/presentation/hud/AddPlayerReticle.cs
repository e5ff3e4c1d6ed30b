#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// On the player: hides the HUD's reticle while the character sprints and shows it again when the sprint ends.
/// When it starts it finds the reticle and listens to the character motor adapter's states coming and going; other
/// states than a sprint (or one derived from it) are ignored.
/// </summary>
public sealed class AddPlayerReticle : Behaviour
{
    public KinematicCharacterController? _characterController;

    private PlayerReticle? _playerReticle;
    private KinematicCharacterController? _listenedTo;
    private Action<CharacterStateConfig>? _onAdded;
    private Action<CharacterStateConfig>? _onRemoved;

    protected override void Start()
    {
        _playerReticle = World.Scenes.FindObjectOfType<PlayerReticle>();
        if (_characterController is null)
        {
            return;
        }

        _onAdded ??= StateAdded;
        _onRemoved ??= StateRemoved;
        _listenedTo = _characterController;
        _listenedTo.stateAdded += _onAdded;
        _listenedTo.stateRemoved += _onRemoved;
    }

    protected override void OnDestroy()
    {
        if (_listenedTo is not null)
        {
            _listenedTo.stateAdded -= _onAdded;
            _listenedTo.stateRemoved -= _onRemoved;
            _listenedTo = null;
        }
    }

    private void StateAdded(CharacterStateConfig state)
    {
        if (state is SprintStateConfig)
        {
            _playerReticle?.Hide();
        }
    }

    private void StateRemoved(CharacterStateConfig state)
    {
        if (state is SprintStateConfig)
        {
            _playerReticle?.Show();
        }
    }
}
