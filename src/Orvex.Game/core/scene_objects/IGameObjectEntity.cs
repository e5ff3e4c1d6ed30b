namespace Orvex;

/// <summary>
/// A processor of a scene object's game-world entity: a behaviour found on the bridge's object tree, or a shared
/// plain object named in the bridge's list of processors. Not to be confused with the generated
/// <c>global::IGameObjectEntity</c>, the accessors of the scene-object component.
/// </summary>
public interface IGameObjectEntity
{
    /// <summary>Fills the entity, reached as <c>goe.Entity</c>.</summary>
    void OnEntityCreated(Contexts contexts, GameObjectEntity goe);

    /// <summary>Undoes what <see cref="OnEntityCreated"/> did, while the entity still exists.</summary>
    void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe);
}
