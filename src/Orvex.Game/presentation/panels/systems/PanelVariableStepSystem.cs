#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// The strip's scroller and scroll position, after the panel requests of the frame: the drag and the snap on
/// release, the scroller's range, the position following a new current panel, and the scroller following the
/// position.
/// </summary>
public sealed class PanelVariableStepSystem : InjectableFeature
{
    public PanelVariableStepSystem(Contexts contexts)
    {
        Add(new PanelHorizontalScrollSystem(contexts));
        Add(new PanelScrollSizeSystem(contexts));
        Add(new PanelScrollPositionOnPanelChangeSystem(contexts));
        Add(new PanelScrollPositionSyncSystem(contexts));
    }
}

/// <summary>
/// Makes the strip's scroller (range 1, the configuration's inertia, drag scale, threshold and overshoot) and a
/// scroll position of 0. Then, every frame in the main menu while no window is current and a panel is current: a
/// vertical drag is given up (a list inside a panel scrolls instead); during a horizontal drag the strip follows
/// the scroller and the closest panel becomes current; in the frame after a release the strip snaps to the
/// current panel, or to its neighbour when the release was a swipe toward it.
/// </summary>
public sealed class PanelHorizontalScrollSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private UiConfig _uiConfig = null!;
    private World _world = null!;

    public PanelHorizontalScrollSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(UiConfig uiConfig, World world)
    {
        _uiConfig = uiConfig;
        _world = world;
    }

    public void Initialize()
    {
        var scroller = new Scroller(Vector2.One, _uiConfig.deceleration, _uiConfig.dragScale, _uiConfig.dragThreshold)
        {
            possibleOvershoot = _uiConfig.panelOvershootPercentage,
        };
        _contexts.ui.ReplacePanelHorizontalScroller(scroller);
        _contexts.ui.ReplacePanelHorizontalScrollPosition(0f);
    }

    public void Execute()
    {
        var ui = _contexts.ui;
        var current = ui.currentPanelEntity;
        if (_contexts.meta.gameState is not { current: GameState.MainMenu } || ui.currentWindowEntity != null || current == null
            || !current.hasIndex || !ui.hasPanelHorizontalScroller || !ui.hasPanelHorizontalScrollPosition
            || !PanelScreen.TryGetSize(_world, out Vector2 screen))
        {
            return;
        }

        var scroller = ui.panelHorizontalScroller.value;
        scroller.dragScale = _uiConfig.dragScale * _uiConfig.panelBaseWidth / screen.X;
        if (scroller.IsDraggingVertically && !scroller.IsDraggingHorizontally)
        {
            scroller.StopDrag(_world.Time.DeltaTime);
            return;
        }

        if (!scroller.IsDraggingHorizontally)
        {
            if (!scroller.JustStoppedDragging)
            {
                return;
            }

            float swipe = GetSwipePanelOffset(scroller.ReleasedVelocity.X, scroller.Position.X, current.index.value, _uiConfig.panelSwipeOffset);
            float target = Math.Clamp(current.index.value + swipe, 0f, _uiConfig.panelCount - 1);
            RequestClosestPanel(target, current.index.value);
            scroller.Position = new Vector2(target, 0f);
            ui.panelHorizontalScrollPosition.value = target;
            return;
        }

        float x = scroller.Position.X;
        ui.panelHorizontalScrollPosition.value = x;
        RequestClosestPanel(x, current.index.value);
    }

    /// <summary>
    /// +1 or -1 when the release moved the same way as the strip was pulled from the current panel, and the release
    /// speed (panels a second) and the pull (panels) together reach <paramref name="swipeOffset"/>; else 0.
    /// </summary>
    public static float GetSwipePanelOffset(float releasedVelocity, float position, int currentIndex, float swipeOffset)
    {
        if (releasedVelocity == 0f)
        {
            return 0f;
        }

        float displacement = position - currentIndex;
        if (releasedVelocity * displacement > 0f && MathF.Abs(releasedVelocity + displacement) >= swipeOffset)
        {
            return displacement >= 0f ? 1f : -1f;
        }

        return 0f;
    }

    /// <summary>The panel nearest to <paramref name="x"/> (a tie going to the even index), within the strip.</summary>
    public static int ClosestPanelIndex(float x, int panelCount) => Math.Clamp((int)MathF.Round(x, MidpointRounding.ToEven), 0, Math.Max(0, panelCount - 1));

    private void RequestClosestPanel(float x, int currentIndex)
    {
        int index = ClosestPanelIndex(x, _uiConfig.panelCount);
        if (index != currentIndex)
        {
            _contexts.input.CreateEntity().AddPanelOpenRequest(_contexts.ui.GetPanelEntityWithIndex(index));
        }
    }
}

/// <summary>Whenever panels appear, sets the scroller's range to the configured panel count less one.</summary>
public sealed class PanelScrollSizeSystem : ReactiveSystem<UiEntity>
{
    private readonly Contexts _contexts;
    private UiConfig _uiConfig = null!;

    public PanelScrollSizeSystem(Contexts contexts)
        : base(contexts.ui)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(UiConfig uiConfig) => _uiConfig = uiConfig;

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) => context.CreateCollector(UiMatcher.Panel);

    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        if (_contexts.ui.hasPanelHorizontalScroller)
        {
            _contexts.ui.panelHorizontalScroller.value.SetSize(new Vector2(_uiConfig.panelCount - 1, 0f));
        }
    }
}

/// <summary>When a panel becomes current and the strip is not being dragged, the scroll position moves to its index.</summary>
public sealed class PanelScrollPositionOnPanelChangeSystem : ReactiveSystem<UiEntity>
{
    private readonly Contexts _contexts;

    public PanelScrollPositionOnPanelChangeSystem(Contexts contexts)
        : base(contexts.ui)
    {
        _contexts = contexts;
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) => context.CreateCollector(UiMatcher.CurrentPanel);

    protected override bool Filter(UiEntity entity) => entity.isCurrentPanel;

    protected override void Execute(List<UiEntity> entities)
    {
        var ui = _contexts.ui;
        var current = ui.currentPanelEntity;
        if (current == null || !current.hasIndex || (ui.hasPanelHorizontalScroller && ui.panelHorizontalScroller.value.IsDragging))
        {
            return;
        }

        ui.ReplacePanelHorizontalScrollPosition(current.index.value);
    }
}

/// <summary>A scroll position written through a replace puts the strip's scroller there too.</summary>
public sealed class PanelScrollPositionSyncSystem : ReactiveSystem<UiEntity>
{
    private readonly Contexts _contexts;

    public PanelScrollPositionSyncSystem(Contexts contexts)
        : base(contexts.ui)
    {
        _contexts = contexts;
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) => context.CreateCollector(UiMatcher.PanelHorizontalScrollPosition);

    protected override bool Filter(UiEntity entity) => entity.hasPanelHorizontalScrollPosition;

    protected override void Execute(List<UiEntity> entities)
    {
        if (_contexts.ui.hasPanelHorizontalScroller)
        {
            _contexts.ui.panelHorizontalScroller.value.SetPosition(new Vector2(entities[0].panelHorizontalScrollPosition.value, 0f));
        }
    }
}
