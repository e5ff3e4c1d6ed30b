namespace Orvex.Engine.Input.Actions;

/// <summary>What the controls of an action read in a frame: the devices' snapshot, the virtual device and the focus.</summary>
public sealed class InputSources
{
    public InputSources(InputSnapshot snapshot, VirtualInputDevice virtualDevice, InputFocus focus)
    {
        Snapshot = snapshot ?? throw new ArgumentNullException(nameof(snapshot));
        VirtualDevice = virtualDevice ?? throw new ArgumentNullException(nameof(virtualDevice));
        Focus = focus ?? throw new ArgumentNullException(nameof(focus));
    }

    public InputSnapshot Snapshot { get; }

    public VirtualInputDevice VirtualDevice { get; }

    public InputFocus Focus { get; }

    /// <summary>The sources of a world: its snapshot, virtual device and focus, made on first use.</summary>
    public static InputSources Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out InputSources? sources))
        {
            if (!world.Services.TryGet(out InputFocus? focus))
            {
                focus = new InputFocus();
                world.Services.Set(focus);
            }

            sources = new InputSources(InputSnapshot.Of(world), VirtualInputDevice.Of(world), focus);
            world.Services.Set(sources);
        }

        return sources;
    }
}
