using System.Runtime.InteropServices;

namespace Orvex.Common.GUI;

/// <summary>What the device and the application call themselves; bound in tests to names they choose.</summary>
public interface IDeviceInfo
{
    /// <summary>The device's model name ("iPad8,1" on a tablet; the operating system's description on a desktop).</summary>
    string ModelName { get; }

    /// <summary>The application's product name.</summary>
    string ProductName { get; }
}

public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public static readonly DesktopDeviceInfo Instance = new();

    public string ModelName => RuntimeInformation.OSDescription;

    public string ProductName => "Orvex";
}
