using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Input;
using Orvex.Engine.Input.Touch;

namespace Orvex.Benchmarks;

/// <summary>
/// Touch once warm: the finger tracker diffing two moving fingers and raising their events, and one frame of the
/// real game in an arena on a phone with one thumb circling on the joystick and the other sweeping the look area.
/// Target: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TouchBenchmarks
{
    private World world = null!;
    private InputSnapshot snapshot = null!;
    private FingerTracking tracking = null!;
    private BootedGameRig rig = null!;
    private int frame;
    private int moves;

    [GlobalSetup(Target = nameof(TrackTwoFingers))]
    public void SetupTracking()
    {
        world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        snapshot = InputSnapshot.Of(world);
        tracking = FingerTracking.Of(world);
        tracking.FingerMove += _ => moves++;
        tracking.Enable();
        for (int i = 0; i < 1000; i++)
        {
            TrackTwoFingers();
        }
    }

    [GlobalSetup(Target = nameof(ArenaFrameWithTwoThumbs))]
    public void SetupArena()
    {
        rig = new BootedGameRig();
        rig.World.Services.Set(new RunningPlatform(GamePlatform.Android));
        snapshot = InputSnapshot.Of(rig.World);
        snapshot.SetScreenSize(new Vector2(1280f, 720f));
        rig.BootToTitle();
        rig.EnterMainMenu();
        rig.EnterArena();
        for (int i = 0; i < 300; i++)
        {
            ArenaFrameWithTwoThumbs();
        }
    }

    [GlobalCleanup(Target = nameof(ArenaFrameWithTwoThumbs))]
    public void Cleanup() => rig.Dispose();

    [Benchmark(Description = "touch: two moving fingers tracked")]
    public void TrackTwoFingers()
    {
        Thumbs();
        tracking.Update(snapshot);
    }

    [Benchmark(Description = "frame: arena with a thumb on the joystick and one looking")]
    public void ArenaFrameWithTwoThumbs()
    {
        Thumbs();
        rig.Step();
    }

    /// <summary>One thumb circles on the joystick's side, the other sweeps the look area.</summary>
    private void Thumbs()
    {
        float t = frame++ * 0.05f;
        snapshot.BeginFrame();
        snapshot.ClearTouches();
        snapshot.AddTouch(new TouchPoint(1, new Vector2(200f + 40f * MathF.Cos(t), 300f + 40f * MathF.Sin(t))));
        snapshot.AddTouch(new TouchPoint(2, new Vector2(900f + 100f * MathF.Sin(t * 0.5f), 300f)));
    }
}
