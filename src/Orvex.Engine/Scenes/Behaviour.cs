using System.Collections;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes.LifeCycle;
using Orvex.Engine.Scenes.Routines;
using Orvex.Engine.Time;

namespace Orvex.Engine.Scenes;

/// <summary>
/// A component with a life cycle: Awake when its object is first active in a live scene, OnEnable/OnDisable as it
/// becomes active and enabled or stops being so, Start once before its first Update or FixedUpdate, the per-frame and
/// per-fixed-step updates, and OnDestroy. Behaviours run routines and delayed calls and receive messages by name.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;
    private List<Routine>? routines;

    protected Behaviour()
    {
    }

    /// <summary>Enabling runs OnEnable (and later Start) when the object is active; disabling runs OnDisable.</summary>
    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }

            enabledSelf = value;
            if (IsDestroyed)
            {
                return;
            }

            if (value)
            {
                var owner = GameObject;
                if (IsAwoken && !IsEnableCalled && owner.ActiveInHierarchy && owner.IsLive)
                {
                    Enable();
                }
            }
            else if (IsEnableCalled)
            {
                Deactivate();
            }
        }
    }

    /// <summary>True between OnEnable and OnDisable: enabled, on an active object, in a live scene.</summary>
    public bool IsActiveAndEnabled => IsEnableCalled;

    /// <summary>Set by the injection container once it has injected this behaviour.</summary>
    public bool WasInjected { get; internal set; }

    public Clock Time => World.Time;

    public EngineLog Log => World.Log;

    internal bool IsAwoken { get; private set; }

    internal bool IsEnableCalled { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    internal bool IsDestroyCalled { get; private set; }

    internal int UpdateSlot { get; set; } = BehaviourRunList.NotListed;

    internal int LateUpdateSlot { get; set; } = BehaviourRunList.NotListed;

    internal int FixedUpdateSlot { get; set; } = BehaviourRunList.NotListed;

    internal int PendingInvokeCount { get; set; }

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield, then resumes once per frame after the updates as its
    /// yields allow (null: next frame; <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>,
    /// another <see cref="Routine"/> or a nested enumerator). Disabling the behaviour stops its routines.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var started = new Routine(this, routine);
        if (!CanScheduleWork)
        {
            Log.Warning($"Routine not started: '{Name}' ({GetType().Name}) is inactive or disabled.");
            started.Finish();
            return started;
        }

        (routines ??= new List<Routine>()).Add(started);
        World.Routines.Start(started);
        return started;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Finish();
        }
    }

    public void StopAllRoutines()
    {
        if (routines is null)
        {
            return;
        }

        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count)
            {
                routines[i].Finish();
            }
        }

        routines.Clear();
    }

    /// <summary>Calls the parameterless method of that name after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string method, float delay) => World.DelayedCalls.Schedule(this, method, delay, -1f);

    /// <summary>Calls the parameterless method of that name after <paramref name="delay"/> scaled seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string method, float delay, float rate)
    {
        if (!(rate > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "The repeat rate must be a positive number of seconds.");
        }

        World.DelayedCalls.Schedule(this, method, delay, rate);
    }

    public void CancelInvoke() => World.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string method) => World.DelayedCalls.Cancel(this, method);

    public bool IsInvoking(string method) => World.DelayedCalls.IsPending(this, method);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeFixedUpdate() => FixedUpdate();

    /// <summary>The object became active in a live scene: awake once, then enable if enabled.</summary>
    internal void Activate()
    {
        if (!IsAwoken)
        {
            IsAwoken = true;
            try
            {
                Awake();
            }
            catch (Exception exception)
            {
                LogFault(exception, nameof(Awake));
            }
        }

        if (enabledSelf && !IsEnableCalled && !IsDestroyed && GameObject.ActiveInHierarchy && GameObject.IsLive)
        {
            Enable();
        }
    }

    internal void Deactivate()
    {
        IsEnableCalled = false;
        World.Behaviours.Unregister(this);
        StopAllRoutines();
        if (PendingInvokeCount > 0)
        {
            CancelInvoke();
        }

        try
        {
            OnDisable();
        }
        catch (Exception exception)
        {
            LogFault(exception, nameof(OnDisable));
        }
    }

    internal void RunStart()
    {
        IsStarted = true;
        try
        {
            Start();
        }
        catch (Exception exception)
        {
            LogFault(exception, nameof(Start));
        }
    }

    /// <summary>OnDestroy for a behaviour that was awoken or injected, once.</summary>
    internal void RunDestroy()
    {
        if (IsDestroyCalled || !(IsAwoken || WasInjected))
        {
            return;
        }

        IsDestroyCalled = true;
        try
        {
            OnDestroy();
        }
        catch (Exception exception)
        {
            LogFault(exception, nameof(OnDestroy));
        }
    }

    internal void RunApplicationQuit()
    {
        try
        {
            OnApplicationQuit();
        }
        catch (Exception exception)
        {
            LogFault(exception, nameof(OnApplicationQuit));
        }
    }

    internal void RunApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception exception)
        {
            LogFault(exception, nameof(OnApplicationPause));
        }
    }

    internal void RunApplicationFocus(bool focused)
    {
        try
        {
            OnApplicationFocus(focused);
        }
        catch (Exception exception)
        {
            LogFault(exception, nameof(OnApplicationFocus));
        }
    }

    internal void ReceiveMessage(string method, object? arg)
    {
        var target = World.Types.GetMethod(GetType(), method);
        if (target is null)
        {
            return;
        }

        try
        {
            target.Invoke(this, arg);
        }
        catch (Exception exception)
        {
            LogFault(exception, method);
        }
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    internal void LogFault(Exception exception, string callback) =>
        World.Log.RepeatedException(exception, $"{GetType().Name}.{callback} on '{Name}'");

    /// <summary>Routines and delayed calls may start: enabled, on an active object in a live scene (from Awake on).</summary>
    internal bool CanScheduleWork => enabledSelf && !IsDestroyed && GameObject.ActiveInHierarchy && GameObject.IsLive;

    private void Enable()
    {
        IsEnableCalled = true;
        try
        {
            OnEnable();
        }
        catch (Exception exception)
        {
            LogFault(exception, nameof(OnEnable));
        }

        if (!IsEnableCalled || IsDestroyed)
        {
            return;
        }

        if (IsStarted)
        {
            World.Behaviours.Register(this);
        }
        else
        {
            World.Behaviours.QueueStart(this);
        }
    }
}
