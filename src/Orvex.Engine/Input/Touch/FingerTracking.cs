using System.Numerics;

namespace Orvex.Engine.Input.Touch;

/// <summary>
/// Multi-finger touch: turns the touch points of each frame's <see cref="InputSnapshot"/> into fingers that go
/// down, move and lift, diffing the points by id from frame to frame. It works only while enabled: several
/// behaviours can use it at once, so <see cref="Enable"/> and <see cref="Disable"/> count (the first enable
/// starts tracking, the last disable stops it and forgets every finger without lifting it).
/// Each frame, after the fixed steps and the interface's pointer pass and before the behaviours' updates (a
/// <see cref="LoopPhase.BeforeUpdate"/> hook), it raises <see cref="FingerUp"/> for the fingers that are gone,
/// then <see cref="FingerDown"/> for the new ones, then <see cref="FingerMove"/> for those that moved, and
/// updates <see cref="ActiveTouches"/> for the updates to read. Positions are screen pixels with y up.
/// With <see cref="MouseAsFinger"/> on (a desktop playing as a phone), the mouse's left button held down is the
/// finger <see cref="MouseFingerId"/> wherever the mouse is, whenever the screen reports no real touch and no
/// developer window (the console, the configuration editor) has the mouse; the action maps then stop reading the
/// mouse, so a press on an on-screen control does not also shoot.
/// </summary>
public sealed class FingerTracking : ILoopHook
{
    /// <summary>After the interface's pointer pass, which hooks in at the default order.</summary>
    public const int HookOrder = 100;

    /// <summary>The id of the finger the mouse stands in for.</summary>
    public const int MouseFingerId = 0;

    private const int MaxFingers = InputSnapshot.MaxTouchPoints + 1;

    private readonly Finger[] active = new Finger[MaxFingers];
    private readonly Finger[] free = new Finger[MaxFingers];
    private readonly Finger[] lifted = new Finger[MaxFingers];
    private readonly Finger[] began = new Finger[MaxFingers];
    private readonly Finger[] moved = new Finger[MaxFingers];
    private readonly TouchPoint[] points = new TouchPoint[MaxFingers];
    private readonly ActiveTouch[] touches = new ActiveTouch[MaxFingers];
    private int activeCount;
    private int freeCount;
    private int liftedCount;
    private int touchCount;
    private int enableCount;

    public FingerTracking()
    {
        for (int i = 0; i < MaxFingers; i++)
        {
            free[i] = new Finger();
        }

        freeCount = MaxFingers;
    }

    /// <summary>The world's tracking, hooked into its loop on first use.</summary>
    public static FingerTracking Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out FingerTracking? tracking))
        {
            tracking = new FingerTracking();
            world.Services.Set(tracking);
            world.Loop.AddHook(LoopPhase.BeforeUpdate, tracking, HookOrder);
        }

        return tracking;
    }

    /// <summary>A finger went down this frame.</summary>
    public event Action<Finger>? FingerDown;

    /// <summary>A finger that is down moved this frame.</summary>
    public event Action<Finger>? FingerMove;

    /// <summary>A finger lifted this frame; it is no longer active.</summary>
    public event Action<Finger>? FingerUp;

    /// <summary>True while at least one user has enabled tracking.</summary>
    public bool IsEnabled => enableCount > 0;

    /// <summary>The mouse's left button stands in for a finger (the game's <c>--touch</c> option).</summary>
    public bool MouseAsFinger { get; set; }

    /// <summary>The screen's size in pixels at the last update, to turn drags into shares of the screen.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The touches of the fingers that are down this frame.</summary>
    public ReadOnlySpan<ActiveTouch> ActiveTouches => touches.AsSpan(0, touchCount);

    public void Enable() => enableCount++;

    /// <summary>Undoes one <see cref="Enable"/>; the last one stops tracking and forgets the fingers, raising nothing.</summary>
    public void Disable()
    {
        if (enableCount == 0)
        {
            throw new InvalidOperationException("Finger tracking was disabled more often than it was enabled.");
        }

        if (--enableCount == 0)
        {
            ForgetFingers();
        }
    }

    public void Run(World world)
    {
        bool consoleHasMouse = world.Services.TryGet(out DevConsole.DeveloperConsole? console) && console.WantsPointer;
        bool guiHasMouse = world.Services.TryGet(out Rendering.ImGuiLayer? gui) && gui.WantsMouse;
        Update(InputSnapshot.Of(world), mouseFree: !consoleHasMouse && !guiHasMouse);
    }

    /// <summary>
    /// Reads this frame's touch points and raises the finger events; the mouse stands in for a finger only when
    /// <paramref name="mouseFree"/> (no developer window has it).
    /// </summary>
    public void Update(InputSnapshot snapshot, bool mouseFree = true)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        ReturnLifted();
        if (!IsEnabled)
        {
            return;
        }

        ScreenSize = snapshot.ScreenSize;
        int pointCount = ReadPoints(snapshot, mouseFree);
        int up = LiftMissing(pointCount);
        int down = 0, moves = 0;
        for (int i = 0; i < pointCount; i++)
        {
            TouchPoint point = points[i];
            Finger? finger = FindActive(point.Id);
            if (finger is not null)
            {
                if (finger.MoveTo(point.Position))
                {
                    moved[moves++] = finger;
                }
            }
            else if (freeCount > 0)
            {
                finger = free[--freeCount];
                finger.Begin(point.Id, point.Position);
                active[activeCount++] = finger;
                began[down++] = finger;
            }
        }

        WriteTouches(down);
        Raise(FingerEvent.Up, lifted, up);
        Raise(FingerEvent.Down, began, down);
        Raise(FingerEvent.Move, moved, moves);
    }

    private int ReadPoints(InputSnapshot snapshot, bool mouseFree)
    {
        int count = 0;
        for (int i = 0; i < snapshot.TouchCount; i++)
        {
            TouchPoint point = snapshot.GetTouch(i);
            if (!Contains(points, count, point.Id))
            {
                points[count++] = point;
            }
        }

        if (count == 0 && MouseAsFinger && mouseFree && snapshot.IsMouseButtonDown(MouseButton.Left))
        {
            points[count++] = new TouchPoint(MouseFingerId, snapshot.MousePosition);
        }

        return count;
    }

    /// <summary>Ends the fingers no point reports any more; they go back to the pool at the next update.</summary>
    private int LiftMissing(int pointCount)
    {
        liftedCount = 0;
        for (int i = 0; i < activeCount;)
        {
            Finger finger = active[i];
            if (Contains(points, pointCount, finger.Id))
            {
                i++;
                continue;
            }

            finger.End();
            lifted[liftedCount++] = finger;
            active[i] = active[--activeCount];
            active[activeCount] = null!;
        }

        return liftedCount;
    }

    private void WriteTouches(int down)
    {
        touchCount = 0;
        for (int i = 0; i < activeCount; i++)
        {
            Finger finger = active[i];
            TouchPhase phase = Array.IndexOf(began, finger, 0, down) >= 0 ? TouchPhase.Began
                : finger.Delta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            touches[touchCount++] = new ActiveTouch(finger, finger.ScreenPosition, finger.Delta, phase);
        }
    }

    /// <summary>
    /// Raises an event for each finger, reading the handlers anew for each (one may unsubscribe another) and
    /// stopping when a handler switched tracking off.
    /// </summary>
    private void Raise(FingerEvent kind, Finger[] fingers, int count)
    {
        for (int i = 0; i < count && IsEnabled; i++)
        {
            Action<Finger>? handlers = kind switch
            {
                FingerEvent.Up => FingerUp,
                FingerEvent.Down => FingerDown,
                _ => FingerMove,
            };
            handlers?.Invoke(fingers[i]);
        }
    }

    private enum FingerEvent
    {
        Up,
        Down,
        Move,
    }

    private void ReturnLifted()
    {
        for (int i = 0; i < liftedCount; i++)
        {
            free[freeCount++] = lifted[i];
            lifted[i] = null!;
        }

        liftedCount = 0;
    }

    private void ForgetFingers()
    {
        ReturnLifted();
        for (int i = 0; i < activeCount; i++)
        {
            active[i].End();
            free[freeCount++] = active[i];
            active[i] = null!;
        }

        activeCount = 0;
        touchCount = 0;
    }

    private Finger? FindActive(int id)
    {
        for (int i = 0; i < activeCount; i++)
        {
            if (active[i].Id == id)
            {
                return active[i];
            }
        }

        return null;
    }

    private static bool Contains(TouchPoint[] list, int count, int id)
    {
        for (int i = 0; i < count; i++)
        {
            if (list[i].Id == id)
            {
                return true;
            }
        }

        return false;
    }
}
