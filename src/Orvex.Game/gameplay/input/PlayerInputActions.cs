/*
 * Loads a JSON action asset through a registry and resolves its "Player" map into one property per
 * action, so that callers read input by property rather than by name. Construction does all the
 * lookups, and `Enable` and `Dispose` then act on the whole asset. Callers reach the actions
 * through `Player`, a small struct that points back at this object and holds no state of its own.
 * They can either poll those actions each frame or pass an `IPlayerActions` receiver to
 * `SetCallbacks`, which hooks it to every action. The JSON text is shared by all instances, while
 * each one keeps its own asset reference and callback receiver.
 */
#nullable enable
using System.Collections;
using System.Reflection;
using Orvex.Engine.Input.Actions;

namespace Orvex;

/// <summary>
/// The player's action asset "PlayerInputActions" (map "Player"), read from the JSON text shipped inside the game:
/// keyboard, mouse and gamepad bindings of the twelve actions, and the virtual device's stick and sprint button.
/// Every instance reads the same frame's input, so two instances always agree.
/// </summary>
public sealed class PlayerInputActions : IEnumerable<InputAction>, IDisposable
{
    /// <summary>
    /// Must match the embedded resource's manifest name exactly, including case, or `ReadResource`
    /// throws.
    /// </summary>
    public const string ResourceName = "PlayerInputActions.json";

    /// <summary>
    /// Null until the first successful read. A read that throws leaves it null, so the next use of
    /// `Json` tries again.
    /// </summary>
    private static string? _json;
    private readonly InputActionMap _player;
    /// <summary>
    /// Kept here and not in `PlayerActions`, because `Player` returns a new struct on each call and
    /// a receiver stored in one copy would be lost to the next.
    /// </summary>
    private IPlayerActions? _callbacks;

    public PlayerInputActions(InputActionRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        asset = registry.Load(Json);
        // A missing map throws here, which is what justifies the `!`. The field must be set before
        // the `Find` calls below, since they search it.
        _player = asset.FindActionMap("Player", throwIfNotFound: true)!;
        Movement = Find("Movement");
        Rotation = Find("Rotation");
        Jump = Find("Jump");
        Crouch = Find("Crouch");
        Sprint = Find("Sprint");
        Shoot = Find("Shoot");
        Punch = Find("Punch");
        Push = Find("Push");
        Grab = Find("Grab");
        EquipGun = Find("EquipGun");
        SwipeForceLeft = Find("SwipeForceLeft");
        SwipeForceRight = Find("SwipeForceRight");
    }

    /// <summary>The asset's text, read once from the game's resources.</summary>
    public static string Json => _json ??= ReadResource();

    public InputActionAsset asset { get; }

    public PlayerActions Player => new(this);

    public InputBinding? bindingMask
    {
        get => asset.bindingMask;
        set => asset.bindingMask = value;
    }

    public IReadOnlyList<string> controlSchemes => asset.ControlSchemes;

    public IReadOnlyList<InputBinding> bindings => asset.Bindings;

    /// <summary>
    /// Set only in the constructor, so a missing action fails at construction and not at its first
    /// use. Code outside this assembly reaches these through the public `Player` view.
    /// </summary>
    internal InputAction Movement { get; }
    internal InputAction Rotation { get; }
    internal InputAction Jump { get; }
    internal InputAction Crouch { get; }
    internal InputAction Sprint { get; }
    internal InputAction Shoot { get; }
    internal InputAction Punch { get; }
    internal InputAction Push { get; }
    internal InputAction Grab { get; }
    internal InputAction EquipGun { get; }
    internal InputAction SwipeForceLeft { get; }
    internal InputAction SwipeForceRight { get; }

    /// <summary>
    /// Covers the whole asset, whereas `PlayerActions.Enable` switches only the "Player" map.
    /// </summary>
    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose() => asset.Dispose();

    public bool Contains(InputAction action) => asset.Contains(action);

    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false) => asset.FindAction(nameOrId, throwIfNotFound);

    public int FindBinding(InputBinding mask, out InputAction? action) => asset.FindBinding(mask, out action);

    /// <summary>
    /// Walks every map of the asset, not just "Player", and does so lazily: nothing is read until
    /// the caller iterates.
    /// </summary>
    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var map in asset.actionMaps)
        {
            foreach (var action in map.Actions)
            {
                yield return action;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Turns a null lookup into an exception naming the full path, so a missing "Jump" is reported
    /// as 'Player/Jump'.
    /// </summary>
    private InputAction Find(string name) =>
        _player.FindAction(name) ?? throw new InputActionAssetException($"The action asset '{asset.Name}' has no action 'Player/{name}'.");

    /// <summary>
    /// Looks in the assembly that defines this class, so the JSON has to be embedded in that one.
    /// </summary>
    private static string ReadResource()
    {
        using var stream = typeof(PlayerInputActions).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InputActionAssetException($"The game carries no resource '{ResourceName}' (content/input/PlayerInputActions.json).");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>A light view of the "Player" map with one property per action.</summary>
    public readonly struct PlayerActions
    {
        /// <summary>
        /// Null in a `default` value of the struct, whose members would then throw; obtain the view
        /// from `Player`.
        /// </summary>
        private readonly PlayerInputActions _wrapper;

        public PlayerActions(PlayerInputActions wrapper)
        {
            _wrapper = wrapper;
        }

        public InputAction Movement => _wrapper.Movement;
        public InputAction Rotation => _wrapper.Rotation;
        public InputAction Jump => _wrapper.Jump;
        public InputAction Crouch => _wrapper.Crouch;
        public InputAction Sprint => _wrapper.Sprint;
        public InputAction Shoot => _wrapper.Shoot;
        public InputAction Punch => _wrapper.Punch;
        public InputAction Push => _wrapper.Push;
        public InputAction Grab => _wrapper.Grab;
        public InputAction EquipGun => _wrapper.EquipGun;
        public InputAction SwipeForceLeft => _wrapper.SwipeForceLeft;
        public InputAction SwipeForceRight => _wrapper.SwipeForceRight;

        public bool enabled => Get().enabled;

        public InputActionMap Get() => _wrapper._player;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Moves the started, performed and cancelled callbacks of every action from the previous receiver to <paramref name="instance"/>.</summary>
        public void SetCallbacks(IPlayerActions? instance)
        {
            // The old receiver is unhooked first, so setting the same one twice still gives one
            // call per event. Passing null only unhooks.
            if (_wrapper._callbacks is { } previous)
            {
                Register(previous, add: false);
            }

            _wrapper._callbacks = instance;
            if (instance is not null)
            {
                Register(instance, add: true);
            }
        }

        /// <summary>
        /// Adding and removing share this one list, so whatever was hooked is also unhooked. A new
        /// action needs a line here and a method in `IPlayerActions`.
        /// </summary>
        private void Register(IPlayerActions receiver, bool add)
        {
            Hook(Movement, receiver.OnMovement, add);
            Hook(Rotation, receiver.OnRotation, add);
            Hook(Jump, receiver.OnJump, add);
            Hook(Crouch, receiver.OnCrouch, add);
            Hook(Sprint, receiver.OnSprint, add);
            Hook(Shoot, receiver.OnShoot, add);
            Hook(Punch, receiver.OnPunch, add);
            Hook(Push, receiver.OnPush, add);
            Hook(Grab, receiver.OnGrab, add);
            Hook(EquipGun, receiver.OnEquipGun, add);
            Hook(SwipeForceLeft, receiver.OnSwipeForceLeft, add);
            Hook(SwipeForceRight, receiver.OnSwipeForceRight, add);
        }

        private static void Hook(InputAction action, Action<InputAction.CallbackContext> callback, bool add)
        {
            if (add)
            {
                action.started += callback;
                action.performed += callback;
                action.canceled += callback;
            }
            else
            {
                // Removal works although `Register` creates new delegates on each call, because
                // delegates with the same target and method compare equal.
                action.started -= callback;
                action.performed -= callback;
                action.canceled -= callback;
            }
        }
    }
}

/// <summary>A receiver of the "Player" map's callbacks, one per action.</summary>
public interface IPlayerActions
{
    /// <summary>
    /// Each method is hooked to started, performed and canceled alike, so a single press can call
    /// it several times.
    /// </summary>
    void OnMovement(InputAction.CallbackContext context);
    void OnRotation(InputAction.CallbackContext context);
    void OnJump(InputAction.CallbackContext context);
    void OnCrouch(InputAction.CallbackContext context);
    void OnSprint(InputAction.CallbackContext context);
    void OnShoot(InputAction.CallbackContext context);
    void OnPunch(InputAction.CallbackContext context);
    void OnPush(InputAction.CallbackContext context);
    void OnGrab(InputAction.CallbackContext context);
    void OnEquipGun(InputAction.CallbackContext context);
    void OnSwipeForceLeft(InputAction.CallbackContext context);
    void OnSwipeForceRight(InputAction.CallbackContext context);
}
