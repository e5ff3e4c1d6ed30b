namespace Orvex;

/// <summary>The arena's boot operation: nothing needs to wait for it, so it completes at once.</summary>
public sealed class LoadArenaBootOperation : IBootOperation
{
    public Task Invoke() => Task.CompletedTask;
}
