using Orvex.Engine.Animation.Controllers;
using Orvex.Engine.Animation.Playback;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: runs each layer's state machine on the named parameters
/// game code sets, calls the states' behaviours and the clips' events, and poses the parts of the segmented model
/// below the object by path. It advances in its own Update on the scaled frame time (or the unscaled one, see
/// <see cref="UpdateMode"/>) times <see cref="Speed"/>.
/// Parameters are addressed by name or by an id from <see cref="StringToHash"/> (compute it once and keep it);
/// setting or reading a parameter the controller does not have, or of another kind, is ignored with one warning
/// per parameter. Disabling the animator (or its object) holds it; enabling it again starts it over from the
/// default states and parameter values, as a pooled object handed out anew expects.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controller;
    private AnimatorRuntime? runtime;
    private float speed = 1f;
    private bool restartOnEnable;
    private bool warnedNoController;

    /// <summary>The id of a parameter, state or tag name, the same in every run.</summary>
    public static int StringToHash(string name) => AnimatorHash.Of(name);

    /// <summary>
    /// The controller played. Changing it starts the new one from its default states at the next update; parameters
    /// of the same name and kind keep their values. Null stops the animator.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
            {
                return;
            }

            var previous = OwnRuntime();
            previous?.Retire();
            controller = value;
            runtime = value is null ? null : new AnimatorRuntime(this, value, previous);
        }
    }

    /// <summary>Factor on the time the animator advances by; 0 holds it.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is 0 or more.");
            }

            speed = value;
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public int LayerCount => controller?.Plan.Layers.Length ?? 0;

    public void SetFloat(string name, float value) => SetFloat(AnimatorHash.Of(name), name, value);

    public void SetFloat(int id, float value) => SetFloat(id, null, value);

    public float GetFloat(string name) => GetFloat(AnimatorHash.Of(name), name);

    public float GetFloat(int id) => GetFloat(id, null);

    public void SetInt(string name, int value) => SetInt(AnimatorHash.Of(name), name, value);

    public void SetInt(int id, int value) => SetInt(id, null, value);

    public int GetInt(string name) => GetInt(AnimatorHash.Of(name), name);

    public int GetInt(int id) => GetInt(id, null);

    public void SetBool(string name, bool value) => SetBool(AnimatorHash.Of(name), name, value);

    public void SetBool(int id, bool value) => SetBool(id, null, value);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(AnimatorHash.Of(name), name);

    public bool GetBool(int id) => GetBool(id, null);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => SetTrigger(AnimatorHash.Of(name), name, true);

    public void SetTrigger(int id) => SetTrigger(id, null, true);

    public void ResetTrigger(string name) => SetTrigger(AnimatorHash.Of(name), name, false);

    public void ResetTrigger(int id) => SetTrigger(id, null, false);

    /// <summary>The state the layer plays (the one it blends out of, during a transition).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        return OwnRuntime()!.InfoOf(layer.Plan.States[layer.Current.State], layer.Current);
    }

    /// <summary>The state the layer blends into; a default value when it is not in a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        return layer.InTransition ? OwnRuntime()!.InfoOf(layer.Plan.States[layer.Next.State], layer.Next) : default;
    }

    public bool IsInTransition(int layerIndex) => LayerAt(layerIndex).InTransition;

    protected override void OnEnable()
    {
        if (restartOnEnable)
        {
            restartOnEnable = false;
            OwnRuntime()?.Reset();
        }
    }

    protected override void OnDisable() => restartOnEnable = true;

    protected override void Update() =>
        Advance(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>One animator update of <paramref name="deltaTime"/> seconds (before <see cref="Speed"/>).</summary>
    internal void Advance(float deltaTime)
    {
        OwnRuntime()?.Step(deltaTime * speed);
    }

    /// <summary>
    /// The runtime of this very animator: a clone made by Instantiate shares its original's fields, so it makes its
    /// own runtime (same controller and parameter values) the first time it is used.
    /// </summary>
    private AnimatorRuntime? OwnRuntime()
    {
        if (controller is null)
        {
            return null;
        }

        if (runtime is null || !ReferenceEquals(runtime.Owner, this))
        {
            runtime = runtime is null ? new AnimatorRuntime(this, controller, null) : runtime.CopyFor(this);
        }

        return runtime;
    }

    private LayerPlayback LayerAt(int layerIndex)
    {
        var own = OwnRuntime() ?? throw new InvalidOperationException($"The animator on '{Name}' has no controller.");
        if ((uint)layerIndex >= (uint)own.Layers.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, $"The controller '{own.Controller.Name}' has {own.Layers.Length} layers.");
        }

        return own.Layers[layerIndex];
    }

    private int Find(int id, string? name, AnimatorParameterType type)
    {
        var own = OwnRuntime();
        if (own is null)
        {
            if (!warnedNoController)
            {
                warnedNoController = true;
                Log.Warning($"Animator on '{Name}' has no controller; its parameters are ignored.");
            }

            return -1;
        }

        return own.Find(id, name, type);
    }

    private void SetFloat(int id, string? name, float value)
    {
        int index = Find(id, name, AnimatorParameterType.Float);
        if (index >= 0)
        {
            runtime!.Parameters.SetFloat(index, value);
        }
    }

    private float GetFloat(int id, string? name)
    {
        int index = Find(id, name, AnimatorParameterType.Float);
        return index >= 0 ? runtime!.Parameters.GetFloat(index) : 0f;
    }

    private void SetInt(int id, string? name, int value)
    {
        int index = Find(id, name, AnimatorParameterType.Int);
        if (index >= 0)
        {
            runtime!.Parameters.SetInt(index, value);
        }
    }

    private int GetInt(int id, string? name)
    {
        int index = Find(id, name, AnimatorParameterType.Int);
        return index >= 0 ? runtime!.Parameters.GetInt(index) : 0;
    }

    private void SetBool(int id, string? name, bool value)
    {
        int index = Find(id, name, AnimatorParameterType.Bool);
        if (index >= 0)
        {
            runtime!.Parameters.SetBool(index, value);
        }
    }

    private bool GetBool(int id, string? name)
    {
        int index = Find(id, name, AnimatorParameterType.Bool);
        return index >= 0 && runtime!.Parameters.GetBool(index);
    }

    private void SetTrigger(int id, string? name, bool value)
    {
        int index = Find(id, name, AnimatorParameterType.Trigger);
        if (index >= 0)
        {
            runtime!.Parameters.SetBool(index, value);
        }
    }
}
