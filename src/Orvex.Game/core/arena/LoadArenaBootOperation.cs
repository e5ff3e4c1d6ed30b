using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>The arena's boot operation: nothing needs to wait for it, so it completes at once.</summary>
public sealed class LoadArenaBootOperation : IBootOperation
{
    [Inject]
    private ArenaService _arenaService;

    public Task Invoke() => Task.CompletedTask;
}
