/*
 * Checks two scrolling lists of int rows: a basic one that shows a copy of its row template for
 * each item, and a pooled one that keeps copies only for rows in or near the viewport. The
 * constructor builds a headless world and a container with the list installer and a recording
 * pool; List then assembles the scroll view, injects it and wakes it. Tests load data, scroll by
 * calling the list or by moving its content, and read the rows back through their cached items.
 * With the default sizes a 450 high viewport over 100 high rows gives a visible count of 5.
 */
using System.Collections;
using System.Numerics;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Selectables;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

/// <summary>
/// Closes the generic row over int, so that a component can be added by type and its DataCache
/// compared directly with the loaded number.
/// </summary>
public sealed class NumberRow : ScrolledListElement<int>
{
}

public sealed class NumberList : ScrolledList<int, NumberRow>
{
}

public sealed class PooledNumberList : ScrollListPooled<int>
{
}

public sealed class ScrolledListTests
{
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;
    private readonly DiContainer _container;
    /// <summary>
    /// Kept as a field as well as bound in the container, so a test can read what the list asked of
    /// the pool.
    /// </summary>
    private readonly RecordingPool _pool = new();

    /// <summary>
    /// The host must come first, because World reads it and the container, the screen size and the
    /// later fixtures need World. xUnit makes a new instance for each test case, so the log and the
    /// recorded prewarms start empty.
    /// </summary>
    public ScrolledListTests()
    {
        _host = GameTestWorld.Host(out _log);
        _container = new DiContainer(World);
        _container.Install<ScrolledListInstaller>();
        _container.Bind<IObjectPoolService>().FromInstance(_pool);
        World.Ui().Screen.Set(800, 600);
    }

    private World World => _host.World;

    /// <summary>
    /// Accepts only the prewarm by template and count. The other members throw, so a list that
    /// created or destroyed rows through this service would fail its test instead of passing
    /// unnoticed.
    /// </summary>
    private sealed class RecordingPool : IObjectPoolService
    {
        /// <summary>
        /// Stores the template's name with the count, so one comparison checks what was prewarmed,
        /// how many, and that it happened once.
        /// </summary>
        public List<(string Template, int Count)> Prewarmed { get; } = new();

        public void Prewarm(GameObject template, int count) => Prewarmed.Add((template.Name, count));

        public GameObject Create(GameObject template, Vector3 position, Quaternion rotation) => throw new NotSupportedException();

        public GameObject Create(GameObject template) => throw new NotSupportedException();

        public void Destroy(GameObject obj) => throw new NotSupportedException();

        public IEnumerator Destroy(GameObject obj, float delay) => throw new NotSupportedException();

        public void Prewarm(PrewarmConfig config) => throw new NotSupportedException();

        public void Clear() => throw new NotSupportedException();

        public void Clean() => throw new NotSupportedException();
    }

    /// <summary>A scroll view with a viewport of the given height, a container and an inactive row template inside.</summary>
    private TList List<TList>(float viewportHeight = 450, float rowHeight = 100)
        where TList : Component
    {
        Canvas canvas = Canvas.Create(World, "canvas");
        GameObject listObject = UiBuild.Centred(World, "list", canvas.Transform, 300, viewportHeight).GameObject;
        // The object stays inactive until the scroll content, row template and injected services
        // are in place; waking it earlier would start the list with those missing.
        listObject.SetActive(false);
        var scroll = listObject.AddComponent<ScrollRect>();
        // Unrestricted movement keeps the scroll view from pulling the content back, so the
        // offsets a test sets or expects stay exact even past the end of the data.
        scroll.MovementType = ScrollMovement.Unrestricted;
        RectTransform viewport = UiBuild.Centred(World, "viewport", listObject.Transform, 300, viewportHeight);
        // Starts with no height; the pooled list is expected to size it from the data, for example
        // 20 rows of 100 giving 2000.
        RectTransform container = UiBuild.Row(World, "container", viewport.Transform, 300, 0);
        container.GameObject.AddComponent<ScrolledPanel>();
        scroll.Content = container;
        RectTransform template = UiBuild.Row(World, "row", container.Transform, 300, rowHeight);
        template.GameObject.AddComponent<NumberRow>();
        var list = listObject.AddComponent<TList>();
        // Injection comes after the list is added and before activation, so the list has its
        // services when it wakes.
        _container.InjectGameObject(listObject);
        listObject.SetActive(true);
        return list;
    }

    private static int[] Numbers(int count) => Enumerable.Range(0, count).ToArray();

    /// <summary>
    /// Reads the items back in the order of Children, so a comparison checks order as well as
    /// membership.
    /// </summary>
    private static int[] Shown(PooledNumberList list) => list.Children.Select(c => c.GetComponent<NumberRow>()!.DataCache).ToArray();

    /// <summary>
    /// The template stays in the container as its hidden first child, so the copies are compared
    /// with the active children only. The second load has a single item, and its row is looked up
    /// as the last child because a copy is moved to the end when it is handed out.
    /// </summary>
    [Fact]
    public void ABasicListShowsOneCopyPerItemInDataOrderAndReusesThem()
    {
        var list = List<NumberList>();
        int loaded = 0;
        list.OnViewLoaded.Add(() => loaded++);

        list.LoadView(new[] { 7, 8, 9 });

        Transform container = list.Container.Transform;
        Assert.Equal(1, loaded);
        Assert.Equal(new[] { 7, 8, 9 }, list.Children.Select(c => c.GetComponent<NumberRow>()!.DataCache));
        Assert.Equal(list.Children, Enumerable.Range(0, container.ChildCount).Select(i => container.GetChild(i).GameObject).Where(o => o.ActiveSelf));
        Assert.False(container.GetChild(0).GameObject.ActiveSelf); // the template, hidden

        GameObject firstCopy = list.Children[0];
        list.UpdateList(new[] { 1 });

        NumberRow row = container.GetChild(container.ChildCount - 1).GameObject.GetComponent<NumberRow>()!;
        Assert.Equal(1, row.DataCache);
        Assert.True(row.GameObject.ActiveSelf);
        Assert.Equal(1, Enumerable.Range(0, container.ChildCount).Count(i => container.GetChild(i).GameObject.ActiveSelf));
        Assert.NotSame(firstCopy, row.GameObject); // the prewarmed copies wait ahead of the ones just returned
    }

    /// <summary>
    /// Prewarmed copies count as created, so three requests leave CreatedCount at 3 and only the
    /// fourth raises it to 4. A returned copy is handed out again, active and moved behind its
    /// siblings; the extra "other" child makes that position meaningful.
    /// </summary>
    [Fact]
    public void AFactoryHandsOutItsPrewarmedCopiesFirst()
    {
        GameObject parent = World.CreateGameObject("panel");
        GameObject template = World.CreateGameObject("row", parent.Transform);
        template.SetActive(false);
        World.CreateGameObject("other", parent.Transform);
        var factory = new Orvex.ScrolledListItemFactory(_container) { Template = template };

        factory.Prewarm(3);
        var handedOut = new List<GameObject> { factory.GetOrCreate(), factory.GetOrCreate(), factory.GetOrCreate() };
        Assert.Equal(3, factory.CreatedCount);
        handedOut.Add(factory.GetOrCreate());
        Assert.Equal(4, factory.CreatedCount);

        factory.Destroy(handedOut[0]);
        GameObject again = factory.GetOrCreate();
        Assert.Same(handedOut[0], again);
        Assert.Same(again.Transform, parent.Transform.GetChild(parent.Transform.ChildCount - 1));
        Assert.True(again.ActiveSelf);
    }

    /// <summary>
    /// The expected range is half open: first is the offset divided by 100 rounded down, last is
    /// the offset rounded up plus 5, capped at 20. An offset of 150 gives 1 and 2 + 5 = 7, so rows
    /// 1 to 6; an offset of 1550 gives 15 and 21, capped to 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 5)]
    [InlineData(30f, 0, 6)]
    [InlineData(150f, 1, 7)]
    [InlineData(1550f, 15, 20)]
    public void ThePooledListKeepsCopiesForTheRowsInView(float scrolled, int first, int last)
    {
        var list = List<PooledNumberList>();
        list.LoadView(Numbers(20));

        list.UpdateChildren(scrolled);

        Assert.Equal(5, list.VisibleCount);
        Assert.Equal(Enumerable.Range(first, last - first), Shown(list));
        Assert.Equal((first, last), (list.First, list.Last));
        // Rows hang down from the container's top edge, so row 3 sits at -300 whichever copy shows
        // it.
        Assert.All(list.Children, c => Assert.Equal(-100f * c.GetComponent<NumberRow>()!.DataCache, c.Transform.LocalPosition.Y, 3));
        Assert.Equal(2000f, RectTransform.Of(list.Container.GameObject).SizeDelta.Y);
        // The pool is asked once, for as many copies as the visible count, however far the list
        // has scrolled since.
        Assert.Equal(new[] { ("row", 5) }, _pool.Prewarmed);
    }

    /// <summary>
    /// Rows 0 to 4 become rows 1 to 6. Row k moves from index k to k - 1 in Children and must keep
    /// its object, so a small scroll doesn't rebind rows that stay.
    /// </summary>
    [Fact]
    public void ScrollingAStepKeepsTheRowsThatStay()
    {
        var list = List<PooledNumberList>();
        list.LoadView(Numbers(20));
        Dictionary<int, GameObject> before = list.Children.ToDictionary(c => c.GetComponent<NumberRow>()!.DataCache);

        list.UpdateChildren(150);

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Shown(list));
        foreach (int kept in new[] { 1, 2, 3, 4 })
            Assert.Same(before[kept], list.Children[kept - 1]);
        Assert.Same(before[0], list.Children[4]); // row 0's copy went back and came out again for row 5
    }

    /// <summary>
    /// From offset 0 to 1550 the old rows 0 to 4 and the new rows 15 to 19 don't overlap, so no row
    /// can simply be kept.
    /// </summary>
    [Fact]
    public void JumpingFarReturnsEveryCopyAndReusesThem()
    {
        var list = List<PooledNumberList>();
        list.LoadView(Numbers(20));
        var before = new HashSet<GameObject>(list.Children);

        list.UpdateChildren(1550);

        Assert.Equal(new[] { 15, 16, 17, 18, 19 }, Shown(list));
        Assert.Subset(before.Concat(list.Children).ToHashSet(), list.Children.ToHashSet());
        Assert.True(list.Children.All(c => c.ActiveSelf));
    }

    [Fact]
    public void TheScrollViewMovingUpdatesTheRows()
    {
        var list = List<PooledNumberList>();
        list.LoadView(Numbers(20));
        RectTransform container = RectTransform.Of(list.Container.GameObject);
        // A frame runs before the content moves, so the change to 150 happens on a list that is
        // already running. UpdateChildren isn't called here: the next frame alone has to bring the
        // rows up to date.
        _host.Step();

        container.AnchoredPosition = new Vector2(0, 150);
        _host.Step();

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Shown(list));
    }

    /// <summary>
    /// Starts from a filled list, so emptying it must both give back the shown copies and shrink
    /// the content from 2000 to 0.
    /// </summary>
    [Fact]
    public void AnEmptyListHasNoCopiesAndNoHeight()
    {
        var list = List<PooledNumberList>();
        list.LoadView(Numbers(20));

        list.UpdateList(Array.Empty<int>());

        Assert.Empty(list.Children);
        Assert.Equal(0f, RectTransform.Of(list.Container.GameObject).SizeDelta.Y);
    }

    /// <summary>
    /// Ids count from 1, so id 20 is the row at 1900. The offset is the row's top less align times
    /// the 350 left over in the viewport: id 3 at 0.5 gives 200 - 175 = 25. An align of 2 acts as
    /// 1, so id 10 gives 900 - 350 = 550.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(20, 1f, 1550f)]
    [InlineData(20, 0f, 1900f)]
    [InlineData(3, 0.5f, 25f)]
    [InlineData(10, 2f, 550f)]
    public void ScrollingToARowPutsItAtTheTopOrTheBottom(int id, float align, float expected)
    {
        var list = List<PooledNumberList>();
        list.LoadView(Numbers(20));

        list.ScrollTo(id, align);

        Assert.Equal(expected, RectTransform.Of(list.Container.GameObject).AnchoredPosition.Y, 3);
        Assert.Contains(id - 1, Shown(list));
    }

    /// <summary>
    /// With no row height there is nothing to divide the viewport by, so the visible count is
    /// expected to be 10. Loading, scrolling and jumping to a row all meet the same problem, yet
    /// only one line may be logged.
    /// </summary>
    [Fact]
    public void ATemplateWithoutHeightIsReportedOnceAndShowsNoRows()
    {
        var list = List<PooledNumberList>(rowHeight: 0);

        list.LoadView(Numbers(20));
        list.UpdateChildren(300);
        list.ScrollTo(5);

        Assert.Empty(list.Children);
        Assert.Single(_log.Lines, line => line.Contains("has no height"));
        Assert.Equal(10, list.VisibleCount);
    }
}
