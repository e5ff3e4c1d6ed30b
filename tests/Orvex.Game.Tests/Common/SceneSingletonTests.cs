/*
 * Checks how Manager and PersistentManager pick, cache, find again and forget their one instance
 * per type, using components made in a headless world. A component that becomes active while there
 * is no instance takes the place, and a later one destroys its own object. Setting Instance to
 * null empties only the cache, so the next read searches the active objects. At quit a Manager
 * drops its instance, whereas a PersistentManager keeps it.
 */
using Orvex.Common;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Common;

// Each test uses its own manager type: the class-wide state lives per closed type.
[Collection(SingletonCollection.Name)]
public class SceneSingletonTests
{
    private readonly HeadlessHost _host = GameTestWorld.Host(out _);

    /// <summary>
    /// The object is active when the component is added, so the component claims its place at once,
    /// without a frame being run.
    /// </summary>
    private T Create<T>(string name) where T : Component => _host.World.CreateGameObject(name).AddComponent<T>();

    public sealed class FirstWins : Manager<FirstWins>
    {
        public int Initialized;

        protected override void Initialize() => Initialized++;
    }

    [Fact]
    public void SecondObjectOfTheTypeDestroysItsOwnObject()
    {
        FirstWins first = Create<FirstWins>("first");
        FirstWins second = Create<FirstWins>("second");
        // One frame is run before the checks, so that a destroy put off to the end of the frame
        // has been carried out.
        _host.Step();

        Assert.Same(first, FirstWins.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(1, first.Initialized);
        Assert.Equal(0, second.Initialized);
    }

    public sealed class Searched : Manager<Searched>
    {
    }

    [Fact]
    public void InstanceSearchesTheInstancesWorldWhileNoneIsCached()
    {
        Searched manager = Create<Searched>("manager");
        // The component is still alive in the world. HasInstance looks at the cache alone and
        // answers false, while reading Instance searches and fills the cache again.
        Searched.Instance = null!;
        Assert.False(Searched.HasInstance);

        Assert.Same(manager, Searched.Instance); // found again in the loaded scenes
        Assert.True(Searched.HasInstance);

        // Now the object itself is gone, so neither the cached reference nor a search may give an
        // answer.
        EngineObject.DestroyImmediate(manager.GameObject);
        Assert.Null(Searched.Instance);
        Assert.False(Searched.HasInstance);

        Searched later = Create<Searched>("later");
        Assert.Same(later, Searched.Instance);
    }

    public sealed class Inactive : Manager<Inactive>
    {
    }

    [Fact]
    public void NoneFoundIsAnsweredWithNoneAndSearchedAgainAtTheNextRead()
    {
        GameObject holder = _host.World.CreateGameObject("holder");
        holder.SetActive(false);
        holder.AddComponent<Inactive>();
        // The only candidate sits on an inactive object, which the search passes over.
        Inactive.Instance = null!;

        Assert.Null(Inactive.Instance);

        Inactive visible = Create<Inactive>("visible");
        // Creating the active component has already set the instance. Clearing it forces a second
        // search, which would fail if the earlier "none" had been remembered.
        Inactive.Instance = null!;
        Assert.Same(visible, Inactive.Instance);
    }

    public sealed class Quitter : Manager<Quitter>
    {
    }

    [Fact]
    public void QuittingClearsTheInstance()
    {
        Create<Quitter>("manager");
        Assert.True(Quitter.HasInstance);

        _host.World.Application.RaiseQuit();

        Assert.False(Quitter.HasInstance);
    }

    public sealed class Kept : PersistentManager<Kept>
    {
        public int Initialized;

        protected override void Initialize() => Initialized++;
    }

    [Fact]
    public void PersistentSecondObjectDestroysItselfAndQuitClearsNothing()
    {
        Kept first = Create<Kept>("first");
        Kept second = Create<Kept>("second");
        _host.Step();

        Assert.Same(first, Kept.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(1, first.Initialized);

        _host.World.Application.RaiseQuit();
        Assert.Same(first, Kept.Instance);
    }

    public sealed class Replaced : PersistentManager<Replaced>
    {
    }

    [Fact]
    public void PersistentInstanceIsSearchedAgainOnceDestroyed()
    {
        Replaced first = Create<Replaced>("first");
        GameObject holder = _host.World.CreateGameObject("holder");
        holder.SetActive(false);
        // Being inactive, the spare does not compete with the first one and so is not destroyed as
        // a duplicate.
        Replaced spare = holder.AddComponent<Replaced>();

        EngineObject.DestroyImmediate(first.GameObject);
        Assert.False(Replaced.HasInstance);
        Assert.Null(Replaced.Instance);

        // The place is empty by now, so on activation the spare becomes the instance.
        holder.SetActive(true);
        Assert.Same(spare, Replaced.Instance);
    }
}
