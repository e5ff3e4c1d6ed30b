namespace Orvex.Common.GUI;

/// <summary>The device's wall clock in local time; bound in tests to a clock they set.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public static readonly SystemDeviceClock Instance = new();

    public DateTime Now => DateTime.Now;
}
