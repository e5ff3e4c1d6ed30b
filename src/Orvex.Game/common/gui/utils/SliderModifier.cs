#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;

namespace Orvex.Slider;

using UiSlider = Orvex.Engine.Ui.Selectables.Slider;

/// <summary>Steps the object's slider up or down by <see cref="changeAmount"/> (buttons beside it call these); the slider keeps its range.</summary>
public class SliderModifier : Behaviour
{
    public float changeAmount = 0.1f;

    private UiSlider _slider;

    protected override void Awake() => _slider = GetComponent<UiSlider>();

    public void SliderIncrease() => _slider.Value += changeAmount;

    public void SliderDecrease() => _slider.Value -= changeAmount;
}
