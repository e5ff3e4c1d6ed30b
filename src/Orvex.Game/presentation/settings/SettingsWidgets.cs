#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>
/// Binds a toggle of the settings window to automatic fire (the "toogle" field keeps its fixed name: "toggle").
/// Changes hold until the game is closed.
/// </summary>
public class AutoFireSettingsWidget : Behaviour
{
    public Toggle? toogle;

    private InputConfig _inputConfig = null!;

    [Inject]
    public void Init(Contexts contexts, InputConfig inputConfig)
    {
        _inputConfig = inputConfig;
        toogle ??= GetComponent<Toggle>();
        if (toogle == null)
        {
            return;
        }

        toogle.SetIsOnWithoutNotify(inputConfig.autoFire);
        toogle.OnValueChanged.AddListener(OnChanged);
    }

    private void OnChanged(bool on) => _inputConfig.autoFire = on;
}

/// <summary>
/// Binds a toggle to gesture steering; the on-screen steering buttons (when given) show exactly while it is off.
/// Changes hold until the game is closed.
/// </summary>
public class GestureSettingsWidget : Behaviour
{
    public Toggle? toogle;
    public GameObject? gestureButtons;

    private InputConfig _inputConfig = null!;

    [Inject]
    public void Init(Contexts contexts, InputConfig inputConfig)
    {
        _inputConfig = inputConfig;
        gestureButtons?.SetActive(!inputConfig.gestureSteering);
        toogle ??= GetComponent<Toggle>();
        if (toogle == null)
        {
            return;
        }

        toogle.SetIsOnWithoutNotify(inputConfig.gestureSteering);
        toogle.OnValueChanged.AddListener(OnChanged);
    }

    private void OnChanged(bool on)
    {
        _inputConfig.gestureSteering = on;
        gestureButtons?.SetActive(!on);
    }
}

/// <summary>
/// Binds a toggle to the music: turning it off silences the music and is stored with the audio settings; the stored
/// volume is written again so the mixer follows at once.
/// </summary>
public class MusicSettingWidget : Behaviour
{
    public Toggle? toogle;

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        toogle ??= GetComponent<Toggle>();
        if (toogle == null)
        {
            return;
        }

        toogle.SetIsOnWithoutNotify(contexts.meta.isMusicEnabled);
        toogle.OnValueChanged.AddListener(OnChanged);
    }

    private void OnChanged(bool on)
    {
        var meta = _contexts.meta;
        meta.isMusicEnabled = on;
        if (meta.hasMusicVolume)
        {
            meta.ReplaceMusicVolume(meta.musicVolume.value);
        }
    }
}

/// <summary>Binds a slider to the look sensitivity (1 until it is first moved). It lasts for the run only.</summary>
public class SensitivitySettingsWidget : Behaviour
{
    public Engine.Ui.Selectables.Slider? slider;

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        slider ??= GetComponent<Engine.Ui.Selectables.Slider>();
        if (slider == null)
        {
            return;
        }

        slider.SetValueWithoutNotify(contexts.meta.hasLookSensitivity ? contexts.meta.lookSensitivity.value : 1f);
        slider.OnValueChanged.AddListener(OnChanged);
    }

    private void OnChanged(float value) => _contexts.meta.ReplaceLookSensitivity(value);
}

/// <summary>
/// Binds a toggle on its object to one game option (vibration): it shows the stored value, and
/// <see cref="SetHapticStatusTo"/> asks for the change, which the game options apply and store.
/// </summary>
public class ToggleValuePlayerPrefsSetter : Behaviour
{
    public GameOption gameOption;

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        var toggle = GetComponent<Toggle>();
        if (toggle == null || !contexts.meta.hasGameOptions)
        {
            return;
        }

        foreach (var (option, value) in contexts.meta.gameOptions.toggles)
        {
            if (option == gameOption)
            {
                toggle.SetIsOnWithoutNotify(value);
            }
        }
    }

    public void SetHapticStatusTo(bool status)
    {
        var options = _contexts.meta.gameOptionsEntity;
        options?.ReplaceGameOptionChangeRequest(gameOption, status);
    }
}

/// <summary>Slides a switch's handle to its remembered place when on and to the opposite place when off.</summary>
public class CustomToggle : Behaviour
{
    public RectTransform? handlePosition;
    public Vector2 handleAnchoredPosition;

    private Toggle? _toggle;

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        if (handlePosition != null)
        {
            handleAnchoredPosition = handlePosition.AnchoredPosition;
        }

        _toggle?.OnValueChanged.AddListener(OnSwitch);
    }

    protected override void Start()
    {
        if (_toggle != null)
        {
            OnSwitch(_toggle.IsOn);
        }
    }

    public void OnSwitch(bool on)
    {
        if (handlePosition != null)
        {
            handlePosition.AnchoredPosition = on ? handleAnchoredPosition : -handleAnchoredPosition;
        }
    }
}
