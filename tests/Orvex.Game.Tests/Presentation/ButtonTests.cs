/*
 * Follows a button submit from its request to its callbacks: order, merging of repeated requests,
 * refusal, timing within a frame, pointer taps and the choice of parent container. A submit made
 * with ForceSubmit leaves a request that a later rig step consumes, so the tests submit, step, and
 * then read _ran, the list to which the callbacks write their names. The local Button helper gives
 * a button that is already set up, while tests that care about earlier moments call the rig
 * directly. SubmitPoster at the end posts a submit from a chosen point of the frame.
 */
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Game.Tests.Presentation;

public sealed class ButtonTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly List<string> _ran = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Steps two frames after creation, so callbacks that a test adds to the returned button come
    /// after its entity exists. Anything needed earlier has to go through prepare.
    /// </summary>
    private ButtonWrapper Button(string name, Action<GameObject>? prepare = null)
    {
        var button = _rig.Button(name, prepare: prepare);
        _rig.Step(2);
        return button;
    }

    [Fact]
    public void Two_taps_before_a_run_run_the_button_once_and_two_buttons_run_in_request_order()
    {
        var first = Button("First");
        var second = Button("Second");
        first.onSubmit.Add(() => _ran.Add("first"));
        second.onSubmit.Add(() => _ran.Add("second"));

        // The requests are first, second, first. The expected run is first, second, so the
        // repeated request neither runs the button again nor moves it behind the other.
        first.ForceSubmit();
        second.ForceSubmit();
        first.ForceSubmit();
        _rig.Step();

        Assert.Equal(new[] { "first", "second" }, _ran);
        Assert.Empty(_rig.Contexts.input.GetGroup(InputMatcher.SubmitRequest).GetEntities());
    }

    [Fact]
    public void A_non_interactable_button_runs_only_its_other_list_with_the_error_sound_and_a_shake()
    {
        var button = Button("Locked", o => o.AddComponent<ButtonSfx>());
        button.onSubmit.Add(() => _ran.Add("submit"));
        button.onNonInteractableSubmit.Add(() => _ran.Add("refused"));
        // Noted before the submit, because the shake moves the transform and must bring it back to
        // exactly this place.
        var place = button.Transform.Position;

        button.Interactable = false;
        button.ForceSubmit();
        _rig.Step();

        Assert.Equal(new[] { "refused" }, _ran);
        // The count of started sounds serves as the number of the latest one, so this looks at the
        // sound the submit has just caused.
        Assert.Same(_rig.AudioConfig.clips.buttonClickError, _rig.Sound.ClipOf(_rig.Sound.StartedCount));
        // The shake has to be under way after 0.1 seconds and finished after 0.4 seconds in total.
        _rig.RunFor(0.1f);
        Assert.NotEqual(place, button.Transform.Position);
        _rig.RunFor(0.3f);
        Assert.Equal(place, button.Transform.Position);

        button.Interactable = true;
        button.ForceSubmit();
        _rig.Step();
        // The list is not cleared between the two halves, so "refused" is still the entry from the
        // locked submit.
        Assert.Equal(new[] { "refused", "submit" }, _ran);
        Assert.Same(_rig.AudioConfig.clips.buttonClick, _rig.Sound.ClipOf(_rig.Sound.StartedCount));
    }

    [Fact]
    public void Callbacks_added_before_the_entity_run_before_the_editor_listeners_and_later_ones_after()
    {
        // Calls the rig rather than the local helper, whose two steps would set up the entity
        // before the test could add its first callbacks.
        var button = _rig.Button("Ordered", prepare: o =>
        {
            var wrapper = o.GetComponent<ButtonWrapper>()!;
            wrapper.onSubmit.Add(() => _ran.Add("before"));
            wrapper.onSubmit.events.AddListener(() => _ran.Add("editor"));
            // The wrapper has to answer before its entity exists: it reads as interactable by
            // default, and the false written next must reach the entity once that is made.
            Assert.True(wrapper.Interactable);
            wrapper.Interactable = false;
        });
        _rig.Step(2);
        Assert.False(button.Entity!.isInteractable);
        // Without this the submit would go to the non-interactable list and _ran would stay empty.
        button.Interactable = true;
        button.onSubmit.Add(() => _ran.Add("after"));

        button.ForceSubmit();
        _rig.Step();

        Assert.Equal(new[] { "before", "editor", "after" }, _ran);
    }

    /// <summary>
    /// The points from which SubmitPoster can submit. The first three are frame callbacks,
    /// EventListener is reached through a window stack change, and KeyboardSubmit goes from
    /// LateUpdate through the event system instead of ForceSubmit.
    /// </summary>
    public enum Phase
    {
        FixedUpdate,
        Update,
        LateUpdate,
        EventListener,
        KeyboardSubmit,
    }

    [Theory]
    [InlineData(Phase.FixedUpdate)]
    [InlineData(Phase.Update)]
    [InlineData(Phase.LateUpdate)]
    [InlineData(Phase.EventListener)]
    [InlineData(Phase.KeyboardSubmit)]
    public void A_submit_made_in_any_phase_of_a_frame_reaches_its_handler_once(Phase phase)
    {
        var button = Button("Any");
        button.onSubmit.Add(() => _ran.Add("ran"));
        var poster = _rig.World.CreateGameObject("Poster").AddComponent<SubmitPoster>();
        poster.Button = button;
        poster.Phase = phase;
        // The poster is registered in every case, but a stack notification makes it submit only
        // when its phase is EventListener.
        _rig.Ui.CreateEntity().AddAnyWindowStackListener(poster);
        _rig.Step();

        // Armed only after a step, so the set-up frame cannot use up the single submit.
        poster.Armed = true;
        if (phase == Phase.EventListener)
        {
            // Setting the same stack again is enough to notify the listener, and no other line of
            // the test raises this event.
            _rig.Ui.ReplaceWindowStack(_rig.Ui.windowStack.value);
        }

        // Several frames leave room for a submit made late in a frame to be handled in the next
        // one, and would also reveal a second run.
        _rig.Step(4);

        Assert.Equal(new[] { "ran" }, _ran);
        Assert.Empty(_rig.Contexts.input.GetGroup(InputMatcher.SubmitRequest).GetEntities());
    }

    [Fact]
    public void A_tap_on_the_button_submits_and_a_tap_while_the_panels_are_dragged_does_not()
    {
        var canvasObject = _rig.World.CreateGameObject("Canvas");
        var canvasRect = RectTransform.Of(canvasObject);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var button = _rig.Button("Tap", canvasObject.Transform, o =>
        {
            var rect = RectTransform.Of(o);
            // Anchoring to the middle of the 1280 by 720 screen puts the button at 640, 360, the
            // point that both taps use.
            rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
            rect.SizeDelta = new Vector2(200f, 100f);
            o.AddComponent<Image>();
        });
        _rig.Step(2);
        button.onSubmit.Add(() => _ran.Add("tap"));
        var ui = _rig.World.Ui();
        // From here the pointer state comes from Tap and not from the input snapshot.
        ui.FollowsInputSnapshot = false;
        ui.Screen.Set(1280, 720);
        _ = canvasRect;

        Tap(ui, new Vector2(640f, 360f));
        // Both taps land on the same point, so the dragging flag is the only difference between
        // them.
        _rig.Ui.ReplacePanelHorizontalScroller(new Scroller { IsDraggingHorizontally = true });
        Tap(ui, new Vector2(640f, 360f));

        Assert.Equal(new[] { "tap" }, _ran);
    }

    [Fact]
    public void A_button_in_a_window_inside_a_panel_takes_the_panel_as_its_container()
    {
        var panel = _rig.World.CreateGameObject("Panel");
        panel.AddComponent<UiObjectEntity>();
        panel.AddComponent<Panel>();
        // The panel is made by hand and not by the rig's helpers, so it has to be injected here.
        _rig.Flow.Container.InjectGameObject(panel);
        var window = _rig.Window("Window", parent: panel.Transform);
        var inPanel = _rig.Button("InPanel", window.Transform);
        var alone = _rig.Window("Alone");
        var inWindow = _rig.Button("InWindow", alone.Transform);
        _rig.Step(2);

        // The window is the nearer ancestor of this button, yet the panel further up wins. Without
        // a panel, as in the next check, the window itself is the container.
        Assert.Same(panel.GetComponent<UiObjectEntity>()!.Entity, inPanel.Entity!.parentContainer.value);
        Assert.Same(alone.Entity, inWindow.Entity!.parentContainer.value);
        Assert.True(panel.GetComponent<UiObjectEntity>()!.Entity!.isPanel);
    }

    private void Tap(UiSystem ui, Vector2 at)
    {
        // Press and release get a frame each, so the interface sees the pointer go down and then
        // up.
        ui.Pointers.Set(0, at, true);
        _rig.Step();
        ui.Pointers.Set(0, at, false);
        _rig.Step();
    }

    /// <summary>Submits its button once, from the phase of the frame it is set to.</summary>
    private sealed class SubmitPoster : Behaviour, IAnyWindowStackListener
    {
        public ButtonWrapper Button = null!;
        public Phase Phase;
        public bool Armed;

        public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value) => Post(Phase.EventListener);

        protected override void FixedUpdate() => Post(Phase.FixedUpdate);

        protected override void Update() => Post(Phase.Update);

        protected override void LateUpdate()
        {
            Post(Phase.LateUpdate);
            if (Armed && Phase == Phase.KeyboardSubmit)
            {
                Armed = false;
                World.Ui().EventSystem.Submit(Button.GameObject);
            }
        }

        /// <summary>
        /// Runs for each callback of each frame and acts only in the chosen phase. Armed is cleared
        /// before the submit, so later frames, or a callback raised by the submit itself, cannot
        /// post again.
        /// </summary>
        private void Post(Phase phase)
        {
            if (Armed && Phase == phase)
            {
                Armed = false;
                Button.ForceSubmit();
            }
        }
    }
}
