#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Destroys every entity of a group in each cleanup phase (copied first, since the group shrinks as they go).</summary>
public sealed class CleanupGroupSystem<TEntity> : ICleanupSystem
    where TEntity : class, IEntity
{
    private readonly IGroup<TEntity> _group;
    private readonly List<TEntity> _buffer = new();

    public CleanupGroupSystem(IGroup<TEntity> group)
    {
        _group = group ?? throw new ArgumentNullException(nameof(group));
    }

    public void Cleanup()
    {
        _group.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            _buffer[i].Destroy();
        }

        _buffer.Clear();
    }
}
