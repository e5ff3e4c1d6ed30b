/*
 * Checks the counter that only adds up retains: owner names are not matched, so "anyone" may give
 * back the last one, but a release at zero throws.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class PlainAERCTests
{
    [Fact]
    public void CountsRetainsAndReleasesAndRejectsAReleaseBelowZero()
    {
        var aerc = new PlainAERC();
        aerc.Retain("context");
        aerc.Retain("collector");
        aerc.Retain("collector");
        Assert.Equal(3, aerc.retainCount);

        aerc.Release("collector");
        aerc.Release("context");
        aerc.Release("anyone");
        Assert.Equal(0, aerc.retainCount);
        Assert.Throws<EcsException>(() => aerc.Release("anyone"));
    }
}
