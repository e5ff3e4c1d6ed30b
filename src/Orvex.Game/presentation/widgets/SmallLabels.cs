using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>Shows one of its hints, picked at random, in the current language; with no hints it shows nothing.</summary>
public class RandomHintLabel : Behaviour
{
    public List<string> hintLocalizationKeys = new();

    /// <summary>Kept for the scenes that set it; the label does not play it.</summary>
    public TransitionEffectView? transitionEffect;

    private Text? _label;
    private LocalizationService? _localizationService;

    [Inject]
    public void Init(LocalizationService localizationService)
    {
        _localizationService = localizationService;
        _label = GetComponent<Text>();
        SetRandom();
    }

    public void SetRandom()
    {
        if (hintLocalizationKeys.Count == 0 || _label == null || _localizationService == null)
        {
            return;
        }

        string key = hintLocalizationKeys[World.Random.Range(0, hintLocalizationKeys.Count)];
        _label.Value = _localizationService.GetLocalizedText(key);
    }
}

/// <summary>
/// Frames a second, from the last frame's real length, on the first label below it. Hidden from the start: whoever
/// wants it shows its object. A frame of no length keeps the figure shown.
/// </summary>
public class FPSCounterWidget : Behaviour
{
    private Text? _counter;
    private int _shown = -1;

    protected override void Awake()
    {
        _counter = GetComponentInChildren<Text>(includeInactive: true);
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        float frame = Time.UnscaledDeltaTime;
        if (!(frame > 0f) || _counter == null)
        {
            return;
        }

        int fps = (int)(1f / frame);
        if (fps != _shown)
        {
            _shown = fps;
            _counter.Value = HudNumbers.Of(fps);
        }
    }
}

/// <summary>Hides its object on a tablet whose model name starts with "iPad".</summary>
public class SimpleIpadDisabler : Behaviour
{
    [Inject] private IDeviceInfo _device = null!;

    protected override void Start()
    {
        if (_device.ModelName.StartsWith("iPad", StringComparison.Ordinal))
        {
            GameObject.SetActive(false);
        }
    }
}

/// <summary>Its label shows the application's product name.</summary>
public class ProjectNameLabel : Behaviour
{
    [Inject]
    public void Init(IDeviceInfo device)
    {
        if (TryGetComponent(out Text? label))
        {
            label.Value = device.ProductName;
        }
    }
}
