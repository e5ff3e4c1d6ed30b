#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>
/// A slider over one volume in mixer decibels: moving it to its minimum turns that sound off, any other value turns
/// it on and sets the volume. Its first display of the stored volume is set without notifying, so showing the
/// slider never writes over the stored volume. Before it is injected it ignores changes.
/// </summary>
public class VolumeSlider : Behaviour
{
    public MixerType mixerType;

    private Engine.Ui.Selectables.Slider? _slider;
    private float _value;
    private Contexts? _contexts;
    private Action<float>? _onChanged;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        var meta = contexts.meta;
        if (mixerType == MixerType.Music && meta.hasMusicVolume)
        {
            _value = meta.musicVolume.value;
        }
        else if (mixerType == MixerType.Sound && meta.hasSoundEffectsVolume)
        {
            _value = meta.soundEffectsVolume.value;
        }
    }

    protected override void Awake() => _slider = GetComponent<Engine.Ui.Selectables.Slider>();

    protected override void OnEnable() => _slider?.OnValueChanged.AddListener(_onChanged ??= OnValueChanged);

    protected override void Start() => _slider?.SetValueWithoutNotify(_value);

    protected override void OnDisable()
    {
        if (_onChanged != null)
        {
            _slider?.OnValueChanged.RemoveListener(_onChanged);
        }
    }

    private void OnValueChanged(float value)
    {
        if (_contexts == null || _slider == null)
        {
            return;
        }

        var meta = _contexts.meta;
        bool on = value > _slider.MinValue;
        if (mixerType == MixerType.Music)
        {
            if (meta.isMusicEnabled != on)
            {
                meta.isMusicEnabled = on;
            }

            meta.ReplaceMusicVolume(value);
        }
        else
        {
            if (meta.isSoundEffectsEnabled != on)
            {
                meta.isSoundEffectsEnabled = on;
            }

            meta.ReplaceSoundEffectsVolume(value);
        }

        _value = value;
    }
}
