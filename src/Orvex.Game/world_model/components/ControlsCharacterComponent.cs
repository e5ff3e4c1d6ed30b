using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>On the scene-object entity of a character: a character entity belongs to it.</summary>
[Game(74)]
public class ControlsCharacterComponent : IComponent
{
}
