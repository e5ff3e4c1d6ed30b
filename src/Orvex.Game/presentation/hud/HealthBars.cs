#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// The player's health bar: fills the image on its object by the health of the player's character over its maximum.
/// It takes the character's health when gameplay begins and follows every change of it after that.
/// </summary>
public class DisplayPlayerHealthValueBar : GameplayWidget, IAnyHealthListener
{
    private PlayerConfig? _playerConfig;
    private float _maxValue;
    private float _currentValue;
    private Image? _sliderBarImage;

    public float Fill => _sliderBarImage?.FillAmount ?? HudFormat.Fill(_currentValue, _maxValue);

    [Inject]
    public void Init(PlayerConfig playerConfig)
    {
        _playerConfig = playerConfig;
        _maxValue = _currentValue = playerConfig.characterConfig?.maxHealth ?? 0f;
        Redraw();
    }

    protected override void Start()
    {
        _sliderBarImage = GetComponent<Image>();
        Redraw();
    }

    protected override void Register(GameEntity listener) => listener.AddAnyHealthListener(this);

    protected override void OnGameplay(GameState previous)
    {
        foreach (var player in Contexts.game.GetGroup(GameMatcher.Player))
        {
            foreach (var character in Contexts.game.GetEntityCharacters(player))
            {
                if (character.hasHealthMax)
                {
                    _maxValue = character.healthMax.value;
                }

                if (character.hasHealth)
                {
                    _currentValue = character.health.value;
                }
            }
        }

        Redraw();
    }

    public void OnAnyHealth(GameEntity entity, float value)
    {
        if (entity.hasTarget && entity.target.value is { isEnabled: true, isPlayer: true })
        {
            if (entity.hasHealthMax)
            {
                _maxValue = entity.healthMax.value;
            }

            _currentValue = value;
            Redraw();
        }
    }

    private void Redraw()
    {
        if (_sliderBarImage != null)
        {
            _sliderBarImage.FillAmount = HudFormat.Fill(_currentValue, _maxValue);
        }
    }
}

/// <summary>A plain bar: fills the image on its object by <see cref="currentValue"/> over <see cref="maxValue"/>.</summary>
public class DisplayValueBar : Behaviour
{
    public float maxValue = 1f;
    public float currentValue;

    private Image? _sliderBarImage;

    protected override void Start()
    {
        _sliderBarImage = GetComponent<Image>();
        Redraw();
    }

    public void SetNewValue(float value)
    {
        currentValue = value;
        Redraw();
    }

    private void Redraw()
    {
        if (_sliderBarImage != null)
        {
            _sliderBarImage.FillAmount = HudFormat.Fill(currentValue, maxValue);
        }
    }
}
