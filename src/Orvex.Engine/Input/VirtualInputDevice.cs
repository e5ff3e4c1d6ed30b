using System.Numerics;

namespace Orvex.Engine.Input;

/// <summary>
/// The device that on-screen controls drive: a value per control path (for example "&lt;Gamepad&gt;/leftStick"),
/// read by every action bound to that path beside the real devices, the larger magnitude winning. A control keeps
/// the last value sent until another is sent.
/// </summary>
public sealed class VirtualInputDevice
{
    private readonly Dictionary<string, VirtualControl> controls = new(StringComparer.Ordinal);

    /// <summary>The world's virtual device, made on first use.</summary>
    public static VirtualInputDevice Of(World world)
    {
        if (!world.Services.TryGet(out VirtualInputDevice? device))
        {
            device = new VirtualInputDevice();
            world.Services.Set(device);
        }

        return device;
    }

    public void SendValueToControl(string path, Vector2 value) => Control(path).Value = value;

    public void SendValueToControl(string path, float value) => Control(path).Value = new Vector2(value, 0f);

    /// <summary>Sets every control back to zero.</summary>
    public void Reset()
    {
        foreach (var control in controls.Values)
        {
            control.Value = Vector2.Zero;
        }
    }

    /// <summary>The slot of a path, made on first use; bindings keep it so a read needs no lookup.</summary>
    internal VirtualControl Control(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!controls.TryGetValue(path, out var control))
        {
            control = new VirtualControl();
            controls.Add(path, control);
        }

        return control;
    }
}

/// <summary>The value of one virtual control.</summary>
internal sealed class VirtualControl
{
    public Vector2 Value;
}
