namespace Orvex.Engine.Injection;

/// <summary>Plans per type, shared by a root container and all the containers nested under it.</summary>
internal sealed class InjectionPlanCache
{
    private readonly Dictionary<Type, InjectionPlan> _plans = new();

    public InjectionPlan Get(Type type)
    {
        if (!_plans.TryGetValue(type, out var plan))
        {
            plan = InjectionPlanBuilder.Build(type);
            _plans.Add(type, plan);
        }

        return plan;
    }
}
