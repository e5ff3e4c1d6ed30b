#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>The aiming dot in the middle of the screen.</summary>
public class PlayerReticle : Behaviour
{
    private Graphic? _reticleImage;

    protected override void Awake() => _reticleImage = GetComponent<Graphic>();

    public bool IsShown => _reticleImage is { Enabled: true };

    public void Hide()
    {
        if (_reticleImage != null)
        {
            _reticleImage.Enabled = false;
        }
    }

    public void Show()
    {
        if (_reticleImage != null)
        {
            _reticleImage.Enabled = true;
        }
    }
}

/// <summary>
/// Hides the scene's reticle while the player's character sprints (in the sprint state or one made from it) and
/// shows it again when the sprint ends; other states leave it as it is.
/// </summary>
public class AddPlayerReticle : Behaviour
{
    public KinematicCharacterController? _characterController;
    public PlayerReticle? _playerReticle;
    private bool _subscribed;

    protected override void Start()
    {
        _playerReticle ??= FindReticle();
        if (_characterController != null && !_subscribed)
        {
            _characterController.stateAdded += OnStateAdded;
            _characterController.stateRemoved += OnStateRemoved;
            _subscribed = true;
        }
    }

    private void OnStateAdded(CharacterStateConfig state)
    {
        if (state is SprintStateConfig)
        {
            (_playerReticle ??= FindReticle())?.Hide();
        }
    }

    private void OnStateRemoved(CharacterStateConfig state)
    {
        if (state is SprintStateConfig)
        {
            (_playerReticle ??= FindReticle())?.Show();
        }
    }

    private PlayerReticle? FindReticle() => World.Scenes.FindObjectOfType<PlayerReticle>(includeInactive: true);

    protected override void OnDestroy()
    {
        if (_characterController != null && _subscribed)
        {
            _characterController.stateAdded -= OnStateAdded;
            _characterController.stateRemoved -= OnStateRemoved;
        }

        _subscribed = false;
    }
}

/// <summary>
/// The ring round the reticle that fills while an automatic action is pending: from empty when the aim settles on
/// a target to full when the action fires, over the input configuration's auto-action delay of game time.
/// </summary>
public class AutoActionReticle : Behaviour, IAnyInputAutoActionListener, IAnyInputAutoActionRemovedListener
{
    private InputConfig _inputConfig = null!;
    private FrameTimer _frameTimer = null!;
    private Image? _reticleImage;
    private float _goalTime;
    [OwnedState]
    private InputEntity? _listener;

    public float Fill => _reticleImage?.FillAmount ?? 0f;

    [Inject]
    public void Init(Contexts contexts, InputConfig inputConfig, FrameTimer frameTimer)
    {
        _inputConfig = inputConfig;
        _frameTimer = frameTimer;
        _reticleImage = GetComponent<Image>();
        if (_listener is { isEnabled: true })
        {
            _listener.Destroy();
        }

        _listener = contexts.input.CreateEntity();
        _listener.AddAnyInputAutoActionListener(this);
        _listener.AddAnyInputAutoActionRemovedListener(this);
        Clear();
    }

    public void OnAnyInputAutoAction(InputEntity entity, AutoActionType value, float time) => StartReticleProgress(time);

    public void OnAnyInputAutoActionRemoved(InputEntity entity) => Clear();

    public void StartReticleProgress(float time)
    {
        _goalTime = time + _inputConfig.autoActionDelay;
        Refresh();
    }

    protected override void Update()
    {
        if (_goalTime != 0f)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var delay = _inputConfig.autoActionDelay;
        var remaining = _goalTime - _frameTimer.ScaledTime;
        if (remaining <= 0f || !(delay > 0f))
        {
            Clear();
            return;
        }

        if (_reticleImage != null)
        {
            _reticleImage.FillAmount = (delay - remaining) / delay;
        }
    }

    private void Clear()
    {
        _goalTime = 0f;
        if (_reticleImage != null)
        {
            _reticleImage.FillAmount = 0f;
        }
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
        {
            _listener.Destroy();
        }

        _listener = null;
    }
}
