/*
 * Covers component queries and by-name messages over one small tree of objects, part of which is
 * inactive. Tree builds that hierarchy with a Marker and a Listener on each object and returns the
 * objects by name. Queries look for the Marker, directly or through its interface, and the names
 * found show both the order and what was skipped. Messages are sent to the Listener, whose methods
 * write to the world's Journal.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Scenes;

public class QueryAndMessageTests
{
    private interface IMarked
    {
    }

    private sealed class Marker : Behaviour, IMarked
    {
    }

    /// <summary>
    /// The methods are private and have no direct caller; messages reach them by name. Greet has
    /// two overloads so the test can see that the presence of an argument picks the right one.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        private void Hit() => Journal.Of(World).Add($"{Name}.Hit");

        private void Damage(int amount) => Journal.Of(World).Add($"{Name}.Damage({amount})");

        private void Greet() => Journal.Of(World).Add($"{Name}.Greet()");

        private void Greet(string who) => Journal.Of(World).Add($"{Name}.Greet({who})");
    }

    /// <summary>
    /// Root
    ///   A (marker)
    ///     A1 (marker, inactive)
    ///       A1a (marker)
    ///     A2 (marker)
    ///   B (marker)
    /// </summary>
    private static (World World, GameObject Root, Dictionary<string, GameObject> Objects) Tree()
    {
        var world = TestWorlds.Create(out _);
        var objects = new Dictionary<string, GameObject>();
        // Creates an object, attaches both components and files it under its name. A null parent
        // makes it a root object.
        GameObject Make(string name, GameObject? parent)
        {
            var made = world.CreateGameObject(name, parent?.Transform);
            made.AddComponent<Marker>();
            made.AddComponent<Listener>();
            objects[name] = made;
            return made;
        }

        var root = Make("Root", null);
        var a = Make("A", root);
        var a1 = Make("A1", a);
        Make("A1a", a1);
        Make("A2", a);
        Make("B", root);
        // Done after the tree is complete. A1a keeps its own active flag but becomes inactive
        // through its parent, so default searches skip both.
        a1.SetActive(false);
        return (world, root, objects);
    }

    private static string[] Names(IEnumerable<Component> components) => components.Select(c => c.Name).ToArray();

    [Fact]
    public void ChildrenAreSearchedPreOrderSelfFirstActiveOnlyUnlessAsked()
    {
        var (_, root, _) = Tree();
        var found = new List<Marker>();

        root.GetComponentsInChildren(found);
        Assert.Equal(new[] { "Root", "A", "A2", "B" }, Names(found));

        // Reuses the filled list on purpose: six names and not ten are expected, so the query must
        // clear the list before adding its results.
        root.GetComponentsInChildren(found, includeInactive: true);
        Assert.Equal(new[] { "Root", "A", "A1", "A1a", "A2", "B" }, Names(found));
    }

    [Fact]
    public void GettersAcceptInterfacesAndFindTheFirstMatch()
    {
        var (_, root, objects) = Tree();

        Assert.Same(root.GetComponent<Marker>(), root.GetComponent<IMarked>());
        Assert.True(root.TryGetComponent<IMarked>(out var marked));
        Assert.Same(root.GetComponent<Marker>(), marked);
        Assert.False(root.TryGetComponent<Rigid>(out _));
        Assert.Same(objects["A1"].GetComponent<Marker>(), objects["A1"].GetComponentInChildren<Marker>(includeInactive: true));
        // The search starts at the object itself, and since A1 is inactive, neither it nor A1a
        // counts without includeInactive.
        Assert.Null(objects["A1"].GetComponentInChildren<Marker>());
        // Walking up from A1a, the object itself and A1 are passed over as inactive, so the first
        // match is on A. With includeInactive the search stops at A1a.
        Assert.Same(objects["A"].GetComponent<Marker>(), objects["A1a"].GetComponentInParent<Marker>());
        Assert.Same(objects["A1a"].GetComponent<Marker>(), objects["A1a"].GetComponentInParent<Marker>(includeInactive: true));
        Assert.Same(root.Transform, objects["A2"].GetComponentInParent<Transform>()!.Root);

        var all = new List<Component>();
        root.GetComponents(all);
        // Asking for the base type returns the lot: the Transform that comes with the object, then
        // the others in the order they were added.
        Assert.Equal(new[] { typeof(Transform), typeof(Marker), typeof(Listener) }, all.Select(c => c.GetType()));
    }

    [Fact]
    public void FindObjectsOfTypeSearchesEveryLoadedScene()
    {
        var (world, _, _) = Tree();
        var other = world.Scenes.CreateScene("Other");
        other.CreateGameObject("Elsewhere").AddComponent<Marker>();
        var found = new List<IMarked>();

        world.Scenes.FindObjectsOfType(found);
        // "Elsewhere" comes last because its scene was created after the one holding the tree.
        Assert.Equal(new[] { "Root", "A", "A2", "B", "Elsewhere" }, Names(found.Cast<Component>()));

        world.Scenes.FindObjectsOfType(found, includeInactive: true);
        // Six objects from the tree, now counting A1 and A1a, plus one from the other scene.
        Assert.Equal(6 + 1, found.Count);
        Assert.Equal("Root", ((Component)world.Scenes.FindObjectOfType<IMarked>()!).Name);
    }

    [Fact]
    public void BroadcastReachesActiveDescendantsPreOrderWithTheArgument()
    {
        var (world, root, objects) = Tree();
        var journal = Journal.Of(world);

        // Skips A1 and A1a because they are inactive; the later Hit broadcast reaches them by
        // asking for inactive objects.
        root.BroadcastMessage("Damage", 5);
        objects["A"].SendMessage("Hit");
        root.BroadcastMessage("Hit", includeInactive: true);
        objects["B"].SendMessage("Greet");
        objects["B"].SendMessage("Greet", "you");
        // A message without a receiver and one sent to an inactive object both leave no entry.
        objects["B"].SendMessage("NobodyListens");
        objects["A1"].SendMessage("Hit");

        Assert.Equal(
            new[]
            {
                "Root.Damage(5)", "A.Damage(5)", "A2.Damage(5)", "B.Damage(5)",
                "A.Hit",
                "Root.Hit", "A.Hit", "A1.Hit", "A1a.Hit", "A2.Hit", "B.Hit",
                "B.Greet()", "B.Greet(you)",
            },
            journal.Entries);
    }

    [Fact]
    public void FailingMessageReceiverIsLoggedAndOthersStillReceive()
    {
        var world = TestWorlds.Create(out var log);
        var target = world.CreateGameObject("T");
        target.AddComponent<Listener>();
        target.AddComponent<Marker>();
        // A second Listener on the same object, so one Hit gives two entries.
        target.AddComponent<Listener>();

        // The string cannot be passed to the int parameter. The failure is logged with the
        // receiver's name, and the Hit that follows still gets through to both listeners.
        target.SendMessage("Damage", "not a number");
        target.SendMessage("Hit");

        Assert.Equal(new[] { "T.Hit", "T.Hit" }, Journal.Of(world).Entries);
        Assert.True(log.Contains(LogLevel.Error, "Listener.Damage on 'T'"));
    }

    /// <summary>
    /// Not attached to any object here, which makes it a type that the lookup must fail to find.
    /// </summary>
    private sealed class Rigid : Component
    {
    }
}
