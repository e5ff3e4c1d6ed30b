using System.Runtime.CompilerServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// Calls on an entity that go straight to the framework's entity when the entity class derives from it,
/// instead of through the entity interface; <c>framed</c> is <see cref="Is{TEntity}"/>, read once by the caller.
/// </summary>
internal static class FramedEntity
{
    public static bool Is<TEntity>() where TEntity : class, IEntity => typeof(Entity).IsAssignableFrom(typeof(TEntity));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Retain<TEntity>(TEntity entity, object owner, bool framed) where TEntity : class, IEntity
    {
        if (framed)
        {
            Unsafe.As<Entity>(entity).Retain(owner);
        }
        else
        {
            entity.Retain(owner);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Release<TEntity>(TEntity entity, object owner, bool framed) where TEntity : class, IEntity
    {
        if (framed)
        {
            Unsafe.As<Entity>(entity).Release(owner);
        }
        else
        {
            entity.Release(owner);
        }
    }
}
