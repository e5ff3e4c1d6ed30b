/*
 * Puts settings widgets on real sliders and toggles in a HudRig world and checks both directions:
 * what a control shows on activation, and what moving it writes. The values live in the meta
 * context or in the container's InputConfig, which the tests read directly. Control builds a
 * widget with its control; the option setter without a toggle and the switch handle are put
 * together separately.
 */
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Selectables;
using UiSlider = Orvex.Engine.Ui.Selectables.Slider;
using Orvex.Game.Tests.Presentation.Hud;

namespace Orvex.Game.Tests.Presentation.Settings;

public sealed class SettingsWidgetTests : IDisposable
{
    private readonly HudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Comes from the container that also injects the widgets, so the tests see what the widgets
    /// write.
    /// </summary>
    private InputConfig Input => _rig.Ui.Flow.Container.Resolve<InputConfig>();

    /// <summary>
    /// Builds an inactive object, adds the control, runs prepare, then adds the widget, injects and
    /// activates. A widget therefore first sees a control that is already set up.
    /// </summary>
    private T Control<T, TControl>(out TControl control, Action<GameObject>? prepare = null)
        where T : Behaviour
        where TControl : Component
    {
        var gameObject = _rig.World.CreateGameObject(typeof(T).Name);
        gameObject.SetActive(false);
        RectTransform.Of(gameObject);
        control = gameObject.AddComponent<TControl>();
        prepare?.Invoke(gameObject);
        // Prepare may have added the widget itself to fill in its fields; a second one on the same
        // object would react twice.
        var widget = gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();
        _rig.Ui.Flow.Container.InjectGameObject(gameObject);
        gameObject.SetActive(true);
        return widget;
    }

    [Fact]
    public void The_sensitivity_slider_shows_1_until_moved_and_its_first_move_creates_the_setting()
    {
        // The range is set before activation and holds both 1 and 2, so neither value is clamped.
        Control<SensitivitySettingsWidget, UiSlider>(out var slider, o => (o.GetComponent<UiSlider>()!.MinValue, o.GetComponent<UiSlider>()!.MaxValue) = (0.2f, 3f));
        Assert.Equal(1f, slider.Value);
        Assert.False(_rig.Contexts.meta.hasLookSensitivity, "showing the value does not write it");

        slider.Value = 2f;
        Assert.Equal(2f, _rig.Contexts.meta.lookSensitivity.value);
    }

    [Fact]
    public void The_music_switch_shows_the_music_flag_and_turning_it_off_rewrites_the_volume_so_the_mixer_follows()
    {
        _rig.Contexts.meta.isMusicEnabled = true;
        _rig.Contexts.meta.ReplaceMusicVolume(-6f);
        Control<MusicSettingWidget, Toggle>(out var toggle);
        Assert.True(toggle.IsOn);
        var rewritten = 0;
        // Subscribed after the volume was first set, so only the switch's own write counts. It
        // replaces -6 with -6: the value stays, yet the update event fires once.
        _rig.Contexts.meta.GetGroup(MetaMatcher.MusicVolume).OnEntityUpdated += (_, _, _, _, _) => rewritten++;

        toggle.IsOn = false;
        Assert.False(_rig.Contexts.meta.isMusicEnabled);
        Assert.Equal((-6f, 1), (_rig.Contexts.meta.musicVolume.value, rewritten));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Auto_fire_and_gesture_steering_switches_show_the_input_setting_and_write_it_and_the_steering_buttons_show_while_gestures_are_off(bool start)
    {
        Input.autoFire = start;
        Input.gestureSteering = start;
        var buttons = _rig.World.CreateGameObject("GestureButtons");
        Control<AutoFireSettingsWidget, Toggle>(out var autoFire);
        // The widget is added here because gestureButtons has to be set before activation, when
        // the buttons get their first visibility.
        Control<GestureSettingsWidget, Toggle>(out var gesture, o => o.AddComponent<GestureSettingsWidget>().gestureButtons = buttons);
        Assert.Equal((start, start, start, !start), (autoFire.IsOn, gesture.IsOn, Input.autoFire, buttons.ActiveSelf));

        gesture.IsOn = !start;
        autoFire.IsOn = !start;
        Assert.Equal((!start, !start), (Input.autoFire, Input.gestureSteering));
        // The buttons show the inverse of the setting: with start false they begin visible, and
        // turning gestures on hides them.
        Assert.Equal(start, buttons.ActiveSelf);
    }

    [Fact]
    public void An_option_setter_without_a_toggle_shows_nothing_and_still_asks_for_the_change()
    {
        var options = _rig.Contexts.meta.CreateEntity();
        options.AddGameOptions(new List<(GameOption option, bool value)> { (GameOption.Vibrations, false), (GameOption.BallOutline, true) });
        var setter = _rig.Ui.Flow.Spawn<ToggleValuePlayerPrefsSetter>("Vibration");
        // Called with no toggle on the object. The wish lands as a change request on the options
        // entity and the stored list is left as it was.
        setter.SetHapticStatusTo(true);
        Assert.Equal((GameOption.Vibrations, true), (options.gameOptionChangeRequest.option, options.gameOptionChangeRequest.value));

        // Preset to on, so the off seen below can only come from the widget: the stored Vibrations
        // value is still false despite the pending request.
        Control<ToggleValuePlayerPrefsSetter, Toggle>(out var toggle, o => o.GetComponent<Toggle>()!.IsOn = true);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_switch_handle_sits_at_its_place_when_on_and_at_the_opposite_place_when_off()
    {
        var gameObject = _rig.World.CreateGameObject("Switch");
        gameObject.SetActive(false);
        RectTransform.Of(gameObject);
        var toggle = gameObject.AddComponent<Toggle>();
        // On before activation, so the handle's authored X of 30 is taken as the on place; off is
        // its mirror image, -30.
        toggle.IsOn = true;
        var handle = RectTransform.Of(_rig.World.CreateGameObject("Handle", gameObject.Transform));
        handle.AnchoredPosition = new Vector2(30f, 0f);
        gameObject.AddComponent<CustomToggle>().handlePosition = handle;
        gameObject.SetActive(true);
        // One frame lets the component start before the first flip.
        _rig.Step();

        toggle.IsOn = false;
        Assert.Equal(new Vector2(-30f, 0f), handle.AnchoredPosition);
        toggle.IsOn = true;
        Assert.Equal(new Vector2(30f, 0f), handle.AnchoredPosition);
    }
}
