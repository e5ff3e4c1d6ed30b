/*
 * Checks that a pooled object with DespawnAfer goes back to its pool after its delay, and that a
 * delay begun in one life does not end the next. The shared template has a delay of 1 second.
 */
using Orvex.Common;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Mechanisms;

public class PooledLifetimeTests
{
    private readonly PoolFixture _f = new();
    private readonly GameObject _template;

    public PooledLifetimeTests()
    {
        _f.Container.Bind<IObjectPoolService>().FromInstance(_f.Pools);
        _template = _f.World.CreateTemplate("Effect");
        _template.AddComponent<DespawnAfer>().delay = 1f;
    }

    [Fact]
    public void DespawnAferGivesTheObjectBackAfterItsDelay()
    {
        GameObject effect = _f.Pools.Create(_template);

        // 0.9 falls short of the 1 second delay; the next 0.2 brings the total to 1.1, past it.
        _f.Host.RunFor(0.9f);
        Assert.True(effect.ActiveSelf);

        _f.Host.RunFor(0.2f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, _f.PoolOf(_template).Count);
    }

    [Fact]
    public void AnEarlierLifesDespawnNeverCutsTheNextLifeShort()
    {
        GameObject effect = _f.Pools.Create(_template);
        _f.Host.RunFor(0.5f);
        _f.Pools.Destroy(effect);
        _f.Host.RunFor(0.1f);
        Assert.Same(effect, _f.Pools.Create(_template));

        // The second life began at 0.6 and is due to end at 1.6. This run reaches 1.2, between the
        // two ends, and the last one reaches 1.7.
        _f.Host.RunFor(0.6f); // the first life's call would have come at 1.0
        Assert.True(effect.ActiveSelf);

        _f.Host.RunFor(0.5f);
        Assert.False(effect.ActiveSelf);
    }
}
