/*
 * Exercises a pool that recycles world UI objects: a returned object stays active and is hidden by
 * a CanvasGroup alpha of 0, then shown again with alpha 1 when it is handed out. The tests share
 * one pool and two templates built in the constructor. xUnit makes a new instance of the class for
 * each test, so waiting objects and counts build up only within a single test.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.Mechanisms;

public class WorldUIPoolServiceTests
{
    private readonly PoolFixture _f = new();
    private readonly WorldUIPoolService _pool;
    private readonly GameObject _label;
    private readonly GameObject _marker;

    public WorldUIPoolServiceTests()
    {
        _pool = new WorldUIPoolService(_f.Container, new ComponentCache());
        _label = Labelled("Label");
        _marker = Labelled("Marker");
    }

    /// <summary>
    /// The CanvasGroup must be on the template, because Opacity reads it from the created objects
    /// without a null check.
    /// </summary>
    private GameObject Labelled(string name)
    {
        GameObject template = _f.World.CreateTemplate(name);
        template.AddComponent<CanvasGroup>();
        return template;
    }

    private static float Opacity(GameObject obj) => obj.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void GiveBackHidesAndHandOutShowsWithoutDeactivating()
    {
        GameObject label = _pool.Create(_label, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal(WorldUIPoolService.RootName, label.Transform.Parent!.Name);
        Assert.Equal(new Vector3(1, 2, 3), label.Transform.Position);

        _pool.Destroy(label);
        Assert.True(label.ActiveSelf);
        Assert.Equal(0f, Opacity(label));

        GameObject again = _pool.Create(_label, new Vector3(9, 9, 9), Quaternion.Identity);
        Assert.Same(label, again);
        Assert.Equal(1f, Opacity(again));
        // Reuse ignores the requested position: (9, 9, 9) was passed, yet the object keeps (1, 2,
        // 3).
        Assert.Equal(new Vector3(1, 2, 3), again.Transform.Position);
    }

    [Fact]
    public void AWaitingObjectOfOneTemplateServesAnother()
    {
        GameObject label = _pool.Create(_label);
        _pool.Destroy(label);

        Assert.Same(label, _pool.Create(_marker));
        Assert.Equal("Label", label.Name);
    }

    [Fact]
    public void GivingBackTwiceQueuesOnceAndNothingIsIgnored()
    {
        GameObject label = _pool.Create(_label);
        _pool.Destroy(label);
        _pool.Destroy(label);
        _pool.Destroy(null!);

        Assert.Equal(1, _pool.Count);
        // One object waits, so the first call takes it and the second must build another. Had the
        // double return queued it twice, both calls would yield the same object.
        Assert.NotSame(_pool.Create(_label), _pool.Create(_label));
    }

    [Fact]
    public void PrewarmTakesWaitingObjectsFirstAndLeavesAtLeastTheCount()
    {
        _pool.Destroy(_pool.Create(_label));
        _pool.Prewarm(_marker, 3);

        // The returned label counts toward the 3, so only two markers are built and the root has
        // three children.
        Assert.Equal(3, _pool.Count);
        Assert.Equal(3, _pool.Root.ChildCount);
    }

    [Fact]
    public void CleanTakesBackShownObjectsAndClearDestroysWaitingOnes()
    {
        GameObject shown = _pool.Create(_label);
        GameObject hidden = _pool.Create(_label);
        _pool.Destroy(hidden);

        _pool.Clean();
        Assert.Equal(2, _pool.Count);
        Assert.Equal(0f, Opacity(shown));

        _pool.Clear();
        _f.Host.Step();
        Assert.True(shown.IsDestroyed);
        Assert.True(hidden.IsDestroyed);
        Assert.Equal(0, _pool.Count);
    }
}
