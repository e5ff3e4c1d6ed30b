/*
 * Provides the entity, components, context and log that the ECS tests share. TestContext ties five
 * component indices to their names and types and routes the context's log into a RecordingLog. Its
 * helpers build matchers that know the component names and entities that already carry health.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

sealed class TestEntity : Entity
{
}

sealed class HealthComponent : IComponent
{
    public float value;
}

sealed class NameComponent : IComponent
{
    public string? value;
}

sealed class DeadComponent : IComponent
{
}

sealed class TargetComponent : IComponent
{
    public TestEntity? value;
}

sealed class MarkComponent : IComponent
{
}

/// <summary>A small context of five components for the framework's tests.</summary>
sealed class TestContext : Context<TestEntity>
{
    /// <summary>
    /// These indices are positions in Names and Types, so the constants and both arrays must change
    /// together, along with the count passed to the base constructor.
    /// </summary>
    public const int Health = 0;
    public const int Name = 1;
    public const int Dead = 2;
    public const int Target = 3;
    public const int Mark = 4;

    public static readonly string[] Names = { "Health", "Name", "Dead", "Target", "Mark" };

    static readonly Type[] Types =
        { typeof(HealthComponent), typeof(NameComponent), typeof(DeadComponent), typeof(TargetComponent), typeof(MarkComponent) };

    public TestContext()
        : base(5, 0, new ContextInfo("Test", Names, Types), entity => new SafeAERC(entity), () => new TestEntity())
    {
        // Log is already set here, since property initializers run before the constructor body.
        log = Log;
    }

    public RecordingLog Log { get; } = new();

    public static IAllOfMatcher<TestEntity> Match(params int[] indices)
    {
        var matcher = Matcher<TestEntity>.AllOf(indices);
        // Gives the matcher readable text such as AllOf(Health) in descriptions and error
        // messages.
        matcher.componentNames = Names;
        return matcher;
    }

    public TestEntity WithHealth(float value)
    {
        var entity = CreateEntity();
        var health = entity.CreateComponent<HealthComponent>(Health);
        // The value is set before the component is added, so handlers of the added event already
        // see it.
        health.value = value;
        entity.AddComponent(Health, health);
        return entity;
    }
}

sealed class RecordingLog : IEcsLog
{
    public List<string> Lines { get; } = new();

    public void Warning(string message) => Lines.Add("warning: " + message);

    public void Error(string message) => Lines.Add("error: " + message);

    /// <summary>
    /// Keeps only the exception's message; the context text is dropped.
    /// </summary>
    public void Exception(Exception exception, string context) => Lines.Add("exception: " + exception.Message);
}
