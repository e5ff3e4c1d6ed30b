using Orvex.Engine.Ecs;

namespace Orvex.Common;

public static class IContextExtensions
{
    /// <summary>The index of the component class in the context (-1 when the context has no such component).</summary>
    public static int IndexOfComponentType<TEntity, TComponent>(this IContext<TEntity> context)
        where TEntity : class, IEntity
        where TComponent : IComponent =>
        Array.IndexOf(context.contextInfo.componentTypes, typeof(TComponent));

    /// <summary>The indices of the component classes, in the order given (-1 for one the context lacks).</summary>
    public static int[] IndicesOfComponentTypes<TEntity>(this IContext<TEntity> context, params Type[] types)
        where TEntity : class, IEntity
    {
        var indices = new int[types.Length];
        Type[] componentTypes = context.contextInfo.componentTypes;
        for (int i = 0; i < types.Length; i++)
            indices[i] = Array.IndexOf(componentTypes, types[i]);
        return indices;
    }
}
