namespace Orvex.Engine.Ecs;

/// <summary>
/// One cell of a component column or pool. A struct around the reference, so that storing a component
/// skips the type check a store into an interface-typed array would cost.
/// </summary>
public struct ComponentSlot
{
    public IComponent? component;
}
