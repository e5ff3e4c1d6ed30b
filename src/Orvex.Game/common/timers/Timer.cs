using System.Collections;
using Orvex.Engine;
using Orvex.Engine.Async;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// Runs a callback once after a delay of scaled game time (stopped while the time scale is 0) or of real time.
/// The waits run as routines of the one <see cref="Timer"/> of the loaded scenes; while a world has none, the
/// world's own scheduler hosts them without a scene object.
/// </summary>
public sealed class Timer : Manager<Timer>
{
    /// <summary>Starts a delayed callback on the world's <see cref="Timer"/>, or on its scheduler while it has none.</summary>
    public static Task InvokeDelayed(World world, float delay, Action callback, bool timeScaleIndependent)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new Task(world, delay, callback, timeScaleIndependent);
    }

    /// <summary>
    /// Starts a delayed callback in the world of the <see cref="Timer"/> of the loaded scenes or, with none, of the
    /// frame running on this thread; it goes through that world's scheduler like the form that takes the world.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called outside any world's frame with no Timer: no world is known to host the wait.</exception>
    public static Task InvokeDelayed(float delay, Action callback, bool timeScaleIndependent)
    {
        Timer? timer = Instance;
        World? world = timer.IsAlive() ? timer.World : (SynchronizationContext.Current as MainThreadSynchronizationContext)?.World;
        if (world == null)
            throw new InvalidOperationException("InvokeDelayed was called outside a frame with no Timer in the loaded scenes: give it the world whose scheduler should host the wait.");
        return InvokeDelayed(world, delay, callback, timeScaleIndependent);
    }

    /// <summary>Stops a wait started on a Timer; nothing when that Timer is gone.</summary>
    public static void AbortRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner.IsAlive())
            routine.Owner.StopRoutine(routine);
    }

    /// <summary>The Timer of that world's loaded scenes, if there is one.</summary>
    private static Timer? HostIn(World world)
    {
        Timer? timer = Instance;
        if (!timer.IsAlive() || !ReferenceEquals(timer.World, world))
            timer = world.Scenes.FindObjectOfType<Timer>();
        return timer.IsAlive() && timer.IsActiveAndEnabled ? timer : null;
    }

    /// <summary>One pending delayed callback.</summary>
    public sealed class Task
    {
        private readonly World _world;
        private readonly float _delay;
        private readonly bool _timeScaleIndependent;
        private Action? _callback;
        private Routine? _routine;
        private bool _onScheduler;
        private bool _aborted;

        internal Task(World world, float delay, Action callback, bool timeScaleIndependent)
        {
            _world = world;
            _callback = callback;
            _delay = delay;
            _timeScaleIndependent = timeScaleIndependent;
            isDone = false;
            Start();
        }

        /// <summary>Set once the callback has run.</summary>
        public bool isDone { get; set; }

        /// <summary>Whether a wait was started (on a Timer or on the world's scheduler).</summary>
        public bool HasRoutine => _routine != null || _onScheduler;

        /// <summary>Stops a pending wait so the callback never runs; false when it already ran or never waited.</summary>
        public bool Abort()
        {
            if (isDone || !HasRoutine)
                return false;

            if (_routine != null)
                AbortRoutine(_routine);
            _aborted = true;
            return true;
        }

        private void Start()
        {
            Timer? host = HostIn(_world);
            if (host != null)
            {
                _routine = host.StartRoutine(_timeScaleIndependent ? WaitRealTime() : WaitScaledTime());
                return;
            }

            _onScheduler = true;
            WaitOnScheduler().Forget(_world.Log);
        }

        private IEnumerator WaitScaledTime()
        {
            yield return new WaitSeconds(_delay);
            RunCallback();
        }

        private IEnumerator WaitRealTime()
        {
            float start = _world.Time.RealtimeSinceStartup;
            while (_world.Time.RealtimeSinceStartup - start < _delay)
                yield return null;
            RunCallback();
        }

        private async System.Threading.Tasks.Task WaitOnScheduler()
        {
            if (_timeScaleIndependent)
            {
                float start = _world.Time.RealtimeSinceStartup;
                while (_world.Time.RealtimeSinceStartup - start < _delay)
                    await _world.NextFrame();
            }
            else
            {
                await _world.Delay(_delay);
            }

            if (!_aborted)
                RunCallback();
        }

        private void RunCallback()
        {
            try
            {
                _callback?.Invoke();
            }
            finally
            {
                isDone = true;
                _callback = null;
            }
        }
    }
}
