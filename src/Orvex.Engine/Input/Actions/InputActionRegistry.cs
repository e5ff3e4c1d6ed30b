using Orvex.Engine.Rendering;

namespace Orvex.Engine.Input.Actions;

/// <summary>
/// Evaluates the world's enabled action assets once per frame, at the start of the frame right after the devices
/// were read (a late <see cref="LoopPhase.PollInput"/> hook), so every reader of any asset sees this frame's input.
/// Before the actions read, it takes the keyboard from them while a developer window wants it (the console) and
/// the mouse while a developer window is under the pointer or while the mouse stands in for a finger (its presses
/// are then touches on the on-screen controls, not clicks of the mouse bindings).
/// </summary>
public sealed class InputActionRegistry : ILoopHook
{
    /// <summary>After the device poll, which hooks in at the default order.</summary>
    public const int HookOrder = 1000;

    private readonly List<InputActionAsset> assets = new();

    private InputActionRegistry(InputSources sources)
    {
        Sources = sources;
    }

    public InputSources Sources { get; }

    /// <summary>The world's registry, hooked into its loop on first use.</summary>
    public static InputActionRegistry Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out InputActionRegistry? registry))
        {
            registry = new InputActionRegistry(InputSources.Of(world));
            world.Services.Set(registry);
            world.Loop.AddHook(LoopPhase.PollInput, registry, HookOrder);
        }

        return registry;
    }

    /// <summary>Reads an asset from JSON over this registry's sources.</summary>
    public InputActionAsset Load(string json) => InputActionAsset.FromJson(json, this);

    public int Count => assets.Count;

    public void Run(World world)
    {
        bool guiWantsKeyboard = false, guiWantsMouse = false;
        if (world.Services.TryGet(out ImGuiLayer? gui))
        {
            guiWantsKeyboard = gui.WantsKeyboard;
            guiWantsMouse = gui.WantsMouse;
        }

        bool hasConsole = world.Services.TryGet(out DevConsole.DeveloperConsole? console);
        Sources.Focus.KeyboardBlocked = guiWantsKeyboard || (hasConsole && console!.WantsKeyboard);
        bool mouseIsFinger = world.Services.TryGet(out Touch.FingerTracking? fingers) && fingers.MouseAsFinger;
        Sources.Focus.MouseBlocked = guiWantsMouse || (hasConsole && console!.WantsPointer) || mouseIsFinger;
        Update();
    }

    /// <summary>Evaluates every registered asset now.</summary>
    public void Update()
    {
        for (int i = 0; i < assets.Count; i++)
        {
            assets[i].Update(Sources);
        }
    }

    internal void Add(InputActionAsset asset)
    {
        if (!assets.Contains(asset))
        {
            assets.Add(asset);
        }
    }

    internal void Remove(InputActionAsset asset) => assets.Remove(asset);
}
