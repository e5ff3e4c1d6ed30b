/*
 * Checks how UiObjectEntity ties a scene object to a user interface entity, and how UiService and
 * UiEntityReference look up panels and windows. The bridge tests build objects in the rig's world,
 * inject them through its container and step frames so that the post-creation call can run.
 * Recorder keeps the callbacks in the order they came, which the tests compare as a whole. xUnit
 * makes a new instance of the class for each test case, so no rig is shared between them.
 */
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Presentation;

public sealed class UiBridgeTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_bridge_lists_its_own_tree_down_to_the_next_bridge_inactive_children_included_and_calls_post_creation_once()
    {
        var panel = _rig.World.CreateGameObject("Panel");
        panel.AddComponent<UiObjectEntity>();
        var own = panel.AddComponent<Recorder>();
        var hidden = _rig.World.CreateGameObject("Hidden", panel.Transform);
        var hiddenRecorder = hidden.AddComponent<Recorder>();
        // Goes inactive before injection and before the first frame, yet its recorder must still
        // get both calls, so the search for listeners has to cover inactive children.
        hidden.SetActive(false);
        var button = _rig.World.CreateGameObject("Button", panel.Transform);
        button.AddComponent<UiObjectEntity>();
        var buttonRecorder = button.AddComponent<Recorder>();
        _rig.Flow.Container.InjectGameObject(panel);

        // More frames than one creation needs: a post-creation call repeated in a later frame
        // would add a second "post" and break the comparison.
        _rig.Step(3);

        var bridge = panel.GetComponent<UiObjectEntity>()!;
        var buttonBridge = button.GetComponent<UiObjectEntity>()!;
        Assert.Equal(new[] { "created", "post" }, own.Calls);
        Assert.Equal(new[] { "created", "post" }, hiddenRecorder.Calls);
        Assert.Same(bridge.Entity, own.Bridge!.Entity);
        // Button has a bridge of its own, so the panel's search ends there and this recorder is
        // handed the button's bridge, not the panel's.
        Assert.Same(buttonBridge, buttonRecorder.Bridge);
        Assert.Equal("Entity_" + bridge.Entity!.creationIndex, bridge.EntityId);
        Assert.Same(panel, bridge.Entity.gameObject.instance);
    }

    [Fact]
    public void An_entity_destroyed_before_its_post_creation_step_drops_that_step_and_the_object_gets_a_fresh_one()
    {
        var gameObject = _rig.World.CreateGameObject("Pooled");
        // Inactive until injection is done, so that activation finds the bridge already injected.
        gameObject.SetActive(false);
        gameObject.AddComponent<UiObjectEntity>();
        var recorder = gameObject.AddComponent<Recorder>();
        _rig.Flow.Container.InjectGameObject(gameObject);
        gameObject.SetActive(true);
        var bridge = gameObject.GetComponent<UiObjectEntity>()!;
        bridge.StartPooled();
        // A repeated start must not make a second entity: the expected calls hold one "created"
        // before "destroyed".
        bridge.StartPooled();
        var first = bridge.Entity!.creationIndex;

        // No frame has run since the creation, so the first entity's post step is still waiting
        // and must go with it. The frames below give the object a new entity, and the single
        // "post" belongs to that one.
        bridge.DestroyPooled();
        Assert.False(bridge.IsPostCreationPending);
        _rig.Step(2);

        Assert.Equal(new[] { "created", "destroyed", "created", "post" }, recorder.Calls);
        Assert.NotEqual(first, bridge.Entity!.creationIndex);
        Assert.DoesNotContain(_rig.Flow.Log.Lines, line => line.Contains("Exception", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The distances from strip position to panel are 1.5, 0.5, 0.5, 1 and 0.95. A whole panel away
    /// is hidden and 0.95 is visible, so the cut-off lies between those two.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, false)]
    [InlineData(1.5f, 1, true)]
    [InlineData(1.5f, 2, true)]
    [InlineData(0f, 1, false)]
    [InlineData(0.05f, 1, true)]
    public void A_panel_is_visible_while_the_strip_lies_within_a_panel_less_the_margin(float position, int panel, bool visible)
    {
        _rig.Ui.ReplacePanelHorizontalScrollPosition(position);

        Assert.Equal(visible, _rig.Flow.Container.Resolve<UiService>().IsPanelVisible(panel));
    }

    [Fact]
    public void A_window_is_opened_only_while_its_entity_carries_the_flag_and_an_unknown_asset_is_not()
    {
        var service = _rig.Flow.Container.Resolve<UiService>();
        var reference = new SmartReference();
        var window = _rig.Window("Named", o => o.AddComponent<SmartReferenceWrapper>().smartReference = reference);
        _rig.Step(2);

        Assert.False(service.IsWindowOpened(reference));
        _rig.Open(window);
        Assert.True(service.IsWindowOpened(reference));
        Assert.False(service.IsWindowOpened(new SmartReference()));
        Assert.False(service.IsPanelOpened(reference));
        Assert.Same(window.Entity, new UiEntityReference(reference).EntityIn(_rig.Contexts));
        Assert.Same(window.Entity, new UiEntityReference(window.GetComponent<UiObjectEntity>()!).EntityIn(_rig.Contexts));
        // With both fields set the smart reference decides: it matches no window, and the lookup
        // gives null instead of falling back to the valid entityReference.
        Assert.Null(new UiEntityReference { smartReference = new SmartReference(), entityReference = window.GetComponent<UiObjectEntity>() }.EntityIn(_rig.Contexts));
    }

    private sealed class Recorder : Behaviour, IUiObjectEntity, IUiPostObjectEntityCreation
    {
        public List<string> Calls { get; } = new();

        public UiObjectEntity? Bridge { get; private set; }

        public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe)
        {
            // Overwritten at every creation and left alone on destruction, so it holds the bridge
            // from the latest creation.
            Bridge = uoe;
            Calls.Add("created");
        }

        public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe) => Calls.Add("destroyed");

        public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe) => Calls.Add("post");
    }
}
