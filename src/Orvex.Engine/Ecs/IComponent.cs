namespace Orvex.Engine.Ecs;

/// <summary>
/// Marker of a component: a plain class with public fields and a constructor that sets nothing.
/// Instances are pooled per context and per component index, so a component keeps no state of its own
/// beyond its fields.
/// </summary>
public interface IComponent
{
}
