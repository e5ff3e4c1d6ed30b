/*
 * Supplies test components and a loop hook that record when the engine calls them. Each entry goes
 * into the journal that Journal.Of gives for the world, so calls from several objects and hooks
 * end up in one list whose order a test can compare.
 */
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests;

/// <summary>A hook that writes its name into the journal.</summary>
internal sealed class JournalHook : ILoopHook
{
    private readonly string name;

    public JournalHook(string name)
    {
        this.name = name;
    }

    /// <summary>
    /// The bare name, without a dot, tells a hook's entry from the "Object.Callback" entries of the
    /// probes.
    /// </summary>
    public void Run(World world) => Journal.Of(world).Add(name);
}

/// <summary>Writes every life-cycle callback, as "Object.Callback", into the world's journal.</summary>
internal class Probe : Behaviour
{
    /// <summary>
    /// Looked up through World at each call, so nothing has to be handed to a probe when it is
    /// added to an object.
    /// </summary>
    protected Journal Journal => Journal.Of(World);

    protected override void Awake() => Journal.Add($"{Name}.Awake");

    protected override void OnEnable() => Journal.Add($"{Name}.OnEnable");

    protected override void Start() => Journal.Add($"{Name}.Start");

    protected override void Update() => Journal.Add($"{Name}.Update");

    protected override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");

    protected override void FixedUpdate() => Journal.Add($"{Name}.FixedUpdate");

    protected override void OnDisable() => Journal.Add($"{Name}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");

    protected override void OnApplicationQuit() => Journal.Add($"{Name}.OnApplicationQuit");

    /// <summary>
    /// The argument is part of the entry and prints as True or False, for example
    /// "Door.OnApplicationPause(True)".
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Name}.OnApplicationPause({paused})");

    protected override void OnApplicationFocus(bool focused) => Journal.Add($"{Name}.OnApplicationFocus({focused})");
}

/// <summary>Records only the calls that do not come every frame.</summary>
internal sealed class QuietProbe : Behaviour
{
    /// <summary>
    /// Quit, pause and focus calls are not recorded here either; a test that needs them has to use
    /// Probe.
    /// </summary>
    private Journal Journal => Journal.Of(World);

    protected override void Awake() => Journal.Add($"{Name}.Awake");

    protected override void OnEnable() => Journal.Add($"{Name}.OnEnable");

    protected override void Start() => Journal.Add($"{Name}.Start");

    protected override void OnDisable() => Journal.Add($"{Name}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
}
