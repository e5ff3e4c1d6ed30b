namespace Orvex.Engine.Scenes.Cloning;

/// <summary>
/// Marks a component field as state the component owns at run time (listener lists, layout caches, scratch
/// buffers, playback state, pointer and drag state): <see cref="EngineObject.Instantiate{T}(T, Transform?)"/> does
/// not copy it, so a clone keeps the value its own construction gave it (a new listener list, an empty cache, a
/// zero). Put it on the backing field of an auto-property with <c>[field: OwnedState]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class OwnedStateAttribute : Attribute
{
}
