using System.Diagnostics;
using System.Numerics;
using static Raylib_cs.Raylib;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Orvex.Engine.Raylib.Devices;

/// <summary>
/// Reads the window's events several times a frame, while the host waits for the next frame, so that what happens
/// between two frames is not lost: a mouse button pressed and released before the next frame counts as down for
/// that frame, as a key tap does; typed characters and pressed keys are queued; mouse movement and wheel add up.
/// Raylib forgets its queues and its button edges at each poll, so everything is collected after every poll and
/// handed to the next frame's device poll in one piece. A press and release that both arrive within one poll
/// (under about a millisecond) still go unseen. A request to close the window is kept until the host reads it.
/// </summary>
public sealed class RaylibEventPump
{
    private const int Buttons = 3;
    private static readonly RaylibMouseButton[] RaylibButtons = { RaylibMouseButton.Left, RaylibMouseButton.Right, RaylibMouseButton.Middle };

    private readonly bool[] buttonWasDown = new bool[Buttons];
    private readonly Queue<int> keys = new(16);
    private readonly Queue<int> characters = new(16);
    private Vector2 mouseDelta;
    private Vector2 mouseWheel;

    /// <summary>The world's pump, made on first use.</summary>
    public static RaylibEventPump Of(World world)
    {
        if (!world.Services.TryGet(out RaylibEventPump? pump))
        {
            pump = new RaylibEventPump();
            world.Services.Set(pump);
        }

        return pump;
    }

    /// <summary>Movement of the mouse since the last frame, in device pixels (y down).</summary>
    public Vector2 MouseDelta => mouseDelta;

    public Vector2 MouseWheel => mouseWheel;

    /// <summary>True once any poll saw the window asked to close (Raylib forgets it at the next poll).</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>True when the button was down at any poll since the last frame.</summary>
    public bool WasButtonDown(int button) => buttonWasDown[button];

    /// <summary>The next key code pressed since the last frame, 0 when none is left.</summary>
    public int NextKey() => keys.Count > 0 ? keys.Dequeue() : 0;

    /// <summary>The next character typed since the last frame was drawn, 0 when none is left.</summary>
    public int NextCharacter()
    {
        int fromRaylib = GetCharPressed();
        if (fromRaylib != 0)
        {
            characters.Enqueue(fromRaylib);
        }

        return characters.Count > 0 ? characters.Dequeue() : 0;
    }

    /// <summary>Takes in what the last poll of events brought; call once after every poll.</summary>
    public void Collect()
    {
        for (int code = (int)GetKeyPressed(); code != 0; code = (int)GetKeyPressed())
        {
            keys.Enqueue(code);
        }

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            characters.Enqueue(c);
        }

        for (int i = 0; i < Buttons; i++)
        {
            buttonWasDown[i] |= IsMouseButtonDown(RaylibButtons[i]);
        }

        mouseDelta += GetMouseDelta();
        mouseWheel += GetMouseWheelMoveV();
        CloseRequested |= WindowShouldClose();
    }

    /// <summary>Waits until <paramref name="until"/> on <paramref name="clock"/>, polling events about every millisecond.</summary>
    public void WaitPolling(Stopwatch clock, double until)
    {
        while (clock.Elapsed.TotalSeconds < until)
        {
            double left = until - clock.Elapsed.TotalSeconds;
            if (left > 0.0015)
            {
                Thread.Sleep(1);
            }
            else
            {
                Thread.SpinWait(200);
            }

            PollInputEvents();
            Collect();
        }
    }

    /// <summary>Forgets typed characters nobody read while the frame was drawn (no text field was open), as Raylib does.</summary>
    public void DropUnreadCharacters() => characters.Clear();

    /// <summary>Starts collecting for the next frame (the key and character queues keep what was not read).</summary>
    public void BeginFrame()
    {
        Array.Clear(buttonWasDown);
        mouseDelta = Vector2.Zero;
        mouseWheel = Vector2.Zero;
    }
}
