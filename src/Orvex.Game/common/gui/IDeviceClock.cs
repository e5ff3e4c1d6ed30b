namespace Orvex.Common.GUI;

/// <summary>The device's wall clock in local time; bound in tests to a clock they set.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public static readonly SystemDeviceClock Instance = new();

#pragma warning disable RS0030 // this is the device clock everything else reads the wall clock through
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
