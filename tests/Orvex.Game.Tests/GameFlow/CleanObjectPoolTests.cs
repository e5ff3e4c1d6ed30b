/*
 * Runs CleanObjectPoolSystem against an ObjectPoolManager on a FlowRig, with two instances of one
 * template that differ only in their parent.
 */
using Orvex.Common;

namespace Orvex.Game.Tests.GameFlow;

/// <summary>Entering gameplay takes back the pooled instances still standing under their pools; other states leave them.</summary>
public sealed class CleanObjectPoolTests : IDisposable
{
    private readonly FlowRig _flow = new();

    public void Dispose() => _flow.Dispose();

    [Fact]
    public void EnteringGameplayTakesBackTheInstancesLeftUnderTheirPoolAndOtherStatesDoNot()
    {
        var pools = new ObjectPoolManager(_flow.World.CreateGameObject("Pools").Transform, _flow.Container);
        _flow.Container.Bind<IObjectPoolService>().FromInstance(pools);
        _flow.Steps.Add(new CleanObjectPoolSystem(_flow.Contexts));
        _flow.Start();
        var template = _flow.World.CreateTemplate("Spark");
        var leftUnder = pools.Create(template);
        var movedOut = pools.Create(template);
        // The detached instance still comes from the pool, so its survival shows that the parent
        // decides and not the origin.
        movedOut.Transform.SetParent(null, true);

        // Comes first, while both instances are active, so that cleaning on any state change would
        // be caught.
        _flow.GameState.SetState(GameState.MainMenu);
        _flow.Step();
        Assert.True(leftUnder.ActiveSelf);

        _flow.GameState.SetState(GameState.Gameplay);
        _flow.Step();
        Assert.False(leftUnder.ActiveSelf);
        Assert.True(movedOut.ActiveSelf);
    }
}
