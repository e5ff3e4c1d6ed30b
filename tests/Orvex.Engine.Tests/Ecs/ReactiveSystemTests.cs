/*
 * Tests how a ReactiveSystem gathers entities through a collector and hands them to Execute in one
 * batch. The nested HealthSystem triggers on the health group and records each run, with switches
 * for rejecting entities and for throwing. Collection happens when a component is added, whereas
 * filtering waits until the system executes, and the tests rely on that gap.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class ReactiveSystemTests
{
    sealed class HealthSystem : ReactiveSystem<TestEntity>
    {
        public HealthSystem(TestContext context)
            : base(context)
        {
        }

        public List<List<TestEntity>> Runs { get; } = new();
        public List<int> RetainCounts { get; } = new();
        public Func<TestEntity, bool> Accept { get; set; } = _ => true;
        public bool Throw { get; set; }

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(TestContext.Match(TestContext.Health));

        protected override bool Filter(TestEntity entity) => entity.HasComponent(TestContext.Health) && Accept(entity);

        protected override void Execute(List<TestEntity> entities)
        {
            // Copies the list, so the record does not depend on what becomes of the passed one
            // after the run.
            Runs.Add(new List<TestEntity>(entities));
            foreach (var entity in entities)
            {
                // Read inside the run, because the extra retain is gone again once Execute has
                // returned.
                RetainCounts.Add(entity.retainCount);
            }

            if (Throw)
            {
                throw new InvalidOperationException("failing system");
            }
        }
    }

    readonly TestContext _context = new();

    [Fact]
    public void ExecutesOnTheEntitiesThatPassTheFilterAtRunTime()
    {
        var system = new HealthSystem(_context);
        var a = _context.WithHealth(1);
        var b = _context.WithHealth(2);
        var c = _context.WithHealth(3);
        b.RemoveComponent(TestContext.Health);
        system.Accept = e => e != c;

        system.Execute();
        system.Execute();

        // Entity b lost its health after being collected and c is refused by Accept, leaving a.
        // The second Execute finds nothing collected and therefore adds no run.
        Assert.Equal(new[] { a }, Assert.Single(system.Runs));
        // Only the context's own retain is left, so an entity that the filter rejects is released
        // as well.
        Assert.Equal(1, c.retainCount);
    }

    [Fact]
    public void EntitiesAreRetainedDuringExecutionAndReleasedEvenWhenItThrows()
    {
        var system = new HealthSystem(_context) { Throw = true };
        var a = _context.WithHealth(1);

        Assert.Throws<InvalidOperationException>(() => system.Execute());

        // One retain is the context's and the other is held for the run; the count drops back to 1
        // although the run threw.
        Assert.Equal(new[] { 2 }, system.RetainCounts);
        Assert.Equal(1, a.retainCount);
        system.Throw = false;
        system.Execute();
        // The failed run had already used up the collected entity, so executing again does not
        // repeat it.
        Assert.Single(system.Runs);
    }

    [Fact]
    public void ClearDropsWhatWasCollected()
    {
        var system = new HealthSystem(_context);
        _context.WithHealth(1);

        system.Clear();
        system.Execute();

        Assert.Empty(system.Runs);
    }

    [Fact]
    public void ADeactivatedSystemCollectsNothing()
    {
        var system = new HealthSystem(_context);
        system.Deactivate();
        // Created while the system is inactive, this entity is not caught up on after Activate;
        // only b appears in the run.
        _context.WithHealth(1);
        system.Execute();
        Assert.Empty(system.Runs);

        system.Activate();
        var b = _context.WithHealth(2);
        system.Execute();
        Assert.Equal(new[] { b }, Assert.Single(system.Runs));
    }
}
