/*
 * Checks that ComponentCache keeps its first answer for an object and a component type, even a
 * null one, until CacheComponent replaces it. xUnit builds a new instance of the class for each
 * test, so no entry carries over.
 */
using Orvex.Common;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Mechanisms;

public class ComponentCacheTests
{
    private readonly GameObject _obj = GameTestWorld.Host(out _).World.CreateGameObject("Label");
    private readonly ComponentCache _cache = new();

    [Fact]
    public void AMissIsRememberedUntilCachedAgain()
    {
        Assert.Null(_cache.GetComponent<CanvasGroup>(_obj));
        CanvasGroup added = _obj.AddComponent<CanvasGroup>();

        Assert.Null(_cache.GetComponent<CanvasGroup>(_obj));

        _cache.CacheComponent<CanvasGroup>(_obj);
        Assert.Same(added, _cache.GetComponent<CanvasGroup>(_obj));
    }

    [Fact]
    public void AStoredEntryAnswersWithoutSearchingAndTypesAreKeptApart()
    {
        CanvasGroup found = _obj.AddComponent<CanvasGroup>();
        Assert.Same(found, _cache.GetComponent<CanvasGroup>(_obj));
        // The entry outlives the component: the cache still returns this reference, so a caller
        // can receive a destroyed component.
        EngineObject.DestroyImmediate(found);

        Assert.Same(found, _cache.GetComponent<CanvasGroup>(_obj));
        Assert.Same(_obj.Transform, _cache.GetComponent<Transform>(_obj));

        // A stored null replaces the old reference and counts as an answer.
        _cache.CacheComponent<CanvasGroup>(_obj, null!);
        Assert.Null(_cache.GetComponent<CanvasGroup>(_obj));
        Assert.Null(_cache.GetAndCacheComponent<CanvasGroup>(_obj));
    }
}
