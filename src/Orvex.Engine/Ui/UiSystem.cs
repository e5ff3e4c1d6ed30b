using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Events;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Layout;
using Orvex.Engine.Ui.Typography;

namespace Orvex.Engine.Ui;

/// <summary>
/// The UI of one world: its canvases, screen, pointers, event system and text measuring. Each refresh lays out
/// every enabled root canvas (scalers, size fitters, layout groups, rect transforms) and lists its graphics in
/// drawing order for hit-testing and drawing. Made on first use (<see cref="Of"/>), which also hooks the
/// refresh and the pointer events into the loop before the frame's updates; the backend draws from
/// <see cref="Nodes"/> after refreshing again in the draw phase.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> roots = new();
    private readonly List<WorldSpaceText> worldTexts = new();
    private UiNode[] nodes = new UiNode[256];
    private int nodeCount;
    private int enableCounter;

    private UiSystem(World world)
    {
        this.world = world;
        Screen = world.Services.TryGet(out UiScreen? screen) ? screen : new UiScreen();
        Pointers = new UiPointerInput();
        EventSystem = new UiEventSystem(this, world.Log);
    }

    /// <summary>The UI of <paramref name="world"/>, made (and hooked into its loop) on first use.</summary>
    public static UiSystem Of(World world)
    {
        if (world.Services.TryGet(out UiSystem? existing)) return existing;
        var ui = new UiSystem(world);
        world.Services.Set(ui);
        world.Services.Set(ui.Screen);
        world.Services.Set(ui.Pointers);
        world.Services.Set(ui.EventSystem);
        world.Loop.AddHook(LoopPhase.BeforeUpdate, new UiInputHook(ui));
        return ui;
    }

    public UiScreen Screen { get; }

    public UiPointerInput Pointers { get; }

    public UiEventSystem EventSystem { get; }

    /// <summary>Measures text for layout; the desktop backend puts in one over its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The graphics of the last refresh, in drawing order.</summary>
    public ReadOnlySpan<UiNode> Nodes => nodes.AsSpan(0, nodeCount);

    /// <summary>The enabled root canvases of the last refresh, bottom first.</summary>
    public IReadOnlyList<Canvas> RootCanvases => roots;

    public IReadOnlyList<WorldSpaceText> WorldTexts => worldTexts;

    internal World World => world;

    // ---- registration -----------------------------------------------------------------------------------------

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.EnableOrder = ++enableCounter;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(WorldSpaceText text)
    {
        if (!worldTexts.Contains(text)) worldTexts.Add(text);
    }

    internal void Unregister(WorldSpaceText text) => worldTexts.Remove(text);

    internal void DriveRoot(Canvas canvas)
    {
        float scale = ScaleOf(canvas);
        canvas.ScaleFactor = scale;
        var screenSize = new Vector2(Screen.Width, Screen.Height);
        canvas.RectTransform.DriveAsCanvas(screenSize / scale, screenSize / 2, scale);
    }

    private float ScaleOf(Canvas canvas)
    {
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>();
        float scale = scaler != null && scaler.IsActiveAndEnabled ? scaler.ComputeScale(Screen.Width, Screen.Height) : canvas.ScaleFactor;
        return scale > 0 ? scale : 1;
    }

    // ---- refresh ----------------------------------------------------------------------------------------------

    /// <summary>Lays out every enabled canvas now and lists its graphics (also the canvases' immediate update).</summary>
    public void Refresh()
    {
        CollectRoots();
        nodeCount = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            Canvas canvas = roots[i];
            DriveRoot(canvas);
            RectTransform rect = canvas.RectTransform;
            var raycaster = canvas.GameObject.GetComponent<GraphicRaycaster>();
            var context = new VisitContext(canvas, UiGroupState.Open, raycaster != null && raycaster.IsActiveAndEnabled, false, default);
            Visit(rect, default, context, collect: true);
        }
    }

    /// <summary>Lays out <paramref name="rect"/> and everything below it at once.</summary>
    public void RebuildLayout(RectTransform rect)
    {
        RectTransform? parent = rect.ParentRect;
        Rect parentRect = parent?.Rect ?? default;
        Visit(rect, parentRect, default, collect: false);
    }

    private void CollectRoots()
    {
        roots.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            int index = roots.Count;
            roots.Add(canvas);
            while (index > 0 && Before(canvas, roots[index - 1]))
            {
                roots[index] = roots[index - 1];
                index--;
            }
            roots[index] = canvas;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableOrder < b.EnableOrder);

    private readonly record struct VisitContext(Canvas Canvas, UiGroupState Groups, bool Raycastable, bool Clipped, Rect Clip);

    private void Visit(RectTransform rect, Rect parentRect, VisitContext context, bool collect)
    {
        GameObject gameObject = rect.GameObject;
        Graphic? graphic = null;
        CanvasGroup? group = null;
        RectMask? mask = null;
        Canvas? canvas = null;
        GraphicRaycaster? raycaster = null;
        LayoutGroup? layoutGroup = null;
        ContentSizeFitter? fitter = null;
        List<Component> components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when graphic == null && g.IsActiveAndEnabled: graphic = g; break;
                case CanvasGroup g: group = g; break;
                case RectMask m when m.IsActiveAndEnabled: mask = m; break;
                case Canvas c: canvas = c; break;
                case GraphicRaycaster r: raycaster = r; break;
                case LayoutGroup l when l.IsActiveAndEnabled: layoutGroup = l; break;
                case ContentSizeFitter f when f.IsActiveAndEnabled: fitter = f; break;
            }
        }
        bool raycastable = context.Raycastable;
        if (canvas != null && collect && canvas != context.Canvas)
        {
            if (!canvas.IsActiveAndEnabled) return; // a disabled inner canvas hides its subtree
            raycastable = raycaster != null && raycaster.IsActiveAndEnabled;
        }

        fitter?.Fit(rect, parentRect.Size, this);
        rect.Resolve(parentRect);
        layoutGroup?.Arrange(rect, this);

        UiGroupState groups = context.Groups.Under(group);
        if (collect && graphic != null) Add(graphic, rect, context.Canvas, groups, raycastable, context.Clipped, context.Clip);

        bool clipped = context.Clipped;
        Rect clip = context.Clip;
        if (mask != null)
        {
            Rect bounds = rect.WorldRect;
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }

        var childContext = new VisitContext(context.Canvas, groups, raycastable, clipped, clip);
        Rect own = rect.Rect;
        Transform transform = rect.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GameObject child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect != null) Visit(childRect, own, childContext, collect);
        }
    }

    private void Add(Graphic graphic, RectTransform rect, Canvas canvas, UiGroupState groups, bool raycastable, bool clipped, Rect clip)
    {
        if (nodeCount == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        nodes[nodeCount++] = new UiNode
        {
            Graphic = graphic,
            Rect = rect,
            Canvas = canvas,
            Alpha = graphic.DrawColor.A * groups.Alpha,
            Interactable = groups.Interactable,
            Hittable = raycastable && graphic.RaycastTarget && groups.BlocksRaycasts,
            Clipped = clipped,
            Clip = clip,
        };
    }

    // ---- hit-testing ------------------------------------------------------------------------------------------

    /// <summary>The topmost graphic under a screen point (y up), by the last refresh.</summary>
    public UiRaycastResult Raycast(Vector2 screenPoint)
    {
        for (int i = nodeCount - 1; i >= 0; i--)
        {
            ref UiNode node = ref nodes[i];
            if (IsHit(ref node, screenPoint)) return new UiRaycastResult(node.Graphic.GameObject, node.Graphic, screenPoint);
        }
        return new UiRaycastResult(null, null, screenPoint);
    }

    /// <summary>Every graphic under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<UiRaycastResult> results)
    {
        results.Clear();
        for (int i = nodeCount - 1; i >= 0; i--)
        {
            ref UiNode node = ref nodes[i];
            if (IsHit(ref node, screenPoint)) results.Add(new UiRaycastResult(node.Graphic.GameObject, node.Graphic, screenPoint));
        }
    }

    private static bool IsHit(ref UiNode node, Vector2 point)
    {
        if (!node.Hittable || node.Graphic.IsDestroyed) return false;
        if (node.Clipped && !node.Clip.Contains(point)) return false;
        return node.Rect.ContainsScreenPoint(point);
    }

    /// <summary>
    /// Whether the screen size and the pointers come from the world's <see cref="InputSnapshot"/> each frame, when
    /// a host fills one (the mouse's left button; touches instead of the mouse while there are any).
    /// </summary>
    public bool FollowsInputSnapshot { get; set; } = true;

    private void ReadInputSnapshot()
    {
        if (!FollowsInputSnapshot || !world.Services.TryGet(out InputSnapshot? input)) return;
        Vector2 size = input.ScreenSize;
        if (size.X >= 1 && size.Y >= 1 && ((int)size.X != Screen.Width || (int)size.Y != Screen.Height))
        {
            Screen.Set((int)size.X, (int)size.Y, Screen.Dpi);
        }
        if (input.TouchCount > 0)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                TouchPoint touch = input.GetTouch(i);
                Pointers.SetTouch(touch.Id, touch.Position);
            }
        }
        else
        {
            // While a developer window (configuration editor) holds the mouse, or the console is open, the UI sees it released.
            bool developerWindowHasMouse = (world.Services.TryGet(out Orvex.Engine.Rendering.ImGuiLayer? gui) && gui.WantsMouse)
                || (world.Services.TryGet(out Orvex.Engine.DevConsole.DeveloperConsole? console) && console.WantsPointer);
            Pointers.SetMouse(input.MousePosition, !developerWindowHasMouse && input.IsMouseButtonDown(MouseButton.Left));
            if (developerWindowHasMouse) return;
        }
        Pointers.ScrollDelta += input.MouseWheel;
    }

    private sealed class UiInputHook(UiSystem ui) : ILoopHook
    {
        public void Run(World world)
        {
            ui.ReadInputSnapshot();
            ui.Refresh();
            ui.EventSystem.Process(ui.Pointers);
        }
    }
}
