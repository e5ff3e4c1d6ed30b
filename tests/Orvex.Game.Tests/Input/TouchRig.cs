using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Input;
using Orvex.Engine.Input.Touch;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Input;

/// <summary>
/// The on-screen touch controls as the interface scene builds them, on a 1280×720 screen (one canvas unit per
/// pixel), in gameplay on a phone, with input capture running in each frame's updates as the variable step does.
/// Frames are 0.01 s, so a physics step (and the input cleanup) runs every other frame, before that frame's finger
/// events; flags a release sets are still there when the frame ends. The joystick's area is x 0–512, y 0–576;
/// the look area x 512–1280, y 0–608 (pixels, y up).
/// </summary>
internal sealed class TouchRig : IDisposable
{
    public const float FrameTime = 0.01f;
    public static readonly Vector2 Screen = new(1280f, 720f);

    private readonly Dictionary<int, Vector2> _fingers = new();

    public TouchRig(GamePlatform platform = GamePlatform.Android, bool mouseAsFinger = false, Action<TouchControlsLayout>? layout = null)
    {
        Flow.Container.BindInstance(Config);
        Flow.Container.Bind<FrameTimer>().AsSingle();
        Flow.Start();
        Flow.World.Services.Set(new RunningPlatform(platform));
        new InputInitializeSystem(Flow.Contexts).Initialize();
        Capture = new CaptureInputSystem(Flow.Contexts);
        Flow.Container.Inject(Capture);
        Snapshot = InputSnapshot.Of(World);
        Snapshot.SetScreenSize(Screen);
        Fingers = FingerTracking.Of(World);
        Fingers.MouseAsFinger = mouseAsFinger;
        Flow.GameState.SetState(GameState.Gameplay);

        layout?.Invoke(Layout);
        Canvas = TouchControlsBuilder.Build(World.Scenes.CreateScene("TouchControls"), Layout, 150);
        Flow.Container.InjectGameObject(Canvas.GameObject);
        var step = World.CreateGameObject("VariableStep").AddComponent<CaptureEveryFrame>();
        step.Run = () =>
        {
            Flow.Container.Resolve<FrameTimer>().Update();
            Capture.Execute();
        };
        Frame();
    }

    public FlowRig Flow { get; } = new();

    public Engine.World World => Flow.World;

    public InputConfig Config { get; } = new()
    {
        touchDeltaAcceleration = 2f,
        touchAccelerationThreshold = 3f,
        rotateStrengthThreshold = 0.5f,
        rotateTimeThreshold = 0.1f,
        swipeStrengthThreshold = 4f,
        swipeTimeThreshold = 0.3f,
        singleTapThreshold = 0.2f,
        gestureSteering = true,
    };

    public TouchControlsLayout Layout { get; } = new();

    public Canvas Canvas { get; }

    public CaptureInputSystem Capture { get; }

    public InputSnapshot Snapshot { get; }

    public FingerTracking Fingers { get; }

    public InputEntity Input => Flow.Contexts.input.inputEntity!;

    public GameObject Root => Find("TouchControlsRoot");

    public GameObject Areas => Find("TouchAreas");

    public MoveableOnScreenStick Stick => Find("Handle").GetComponent<MoveableOnScreenStick>()!;

    public VirtualJoystickVisualController Joystick => Find("Joystick").GetComponent<VirtualJoystickVisualController>()!;

    public VirtualCameraRotation Look => Find("LookArea").GetComponent<VirtualCameraRotation>()!;

    /// <summary>The knob's offset from its start, in canvas units.</summary>
    public Vector2 KnobOffset => RectTransform.Of(Find("Handle")).AnchoredPosition - new Vector2(Layout.joystickSize / 2f);

    public void SetState(GameState state) => Flow.GameState.SetState(state);

    public void Down(int id, Vector2 at)
    {
        _fingers[id] = at;
        Frame();
    }

    /// <summary>Moves a finger by <paramref name="by"/> pixels in one frame.</summary>
    public void Drag(int id, Vector2 by)
    {
        _fingers[id] += by;
        Frame();
    }

    public void Up(int id)
    {
        _fingers.Remove(id);
        Frame();
    }

    /// <summary>Frames with every finger held still, for about <paramref name="seconds"/>.</summary>
    public void Hold(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    public void Frame(Action<InputSnapshot>? devices = null)
    {
        Snapshot.BeginFrame();
        Snapshot.ClearTouches();
        foreach (var (id, at) in _fingers)
        {
            Snapshot.AddTouch(new TouchPoint(id, at));
        }

        devices?.Invoke(Snapshot);
        Flow.Host.Step(FrameTime);
    }

    public void Dispose() => Flow.Dispose();

    private GameObject Find(string name) => FindIn(Canvas.Transform, name) ?? throw new InvalidOperationException($"No {name} on the touch canvas.");

    private static GameObject? FindIn(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }

            if (FindIn(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}

/// <summary>Runs input capture in the frame's updates, after the finger events, as the variable step does.</summary>
internal sealed class CaptureEveryFrame : Behaviour
{
    public Action? Run;

    protected override void Update() => Run?.Invoke();
}

/// <summary>Two vectors are equal when each component is within the tolerance.</summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    public int GetHashCode(Vector2 value) => 0;
}
