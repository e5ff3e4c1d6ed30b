/*
 * Shares one Transform-holding component type between the Game and Ui contexts.
 */
using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity's transform.</summary>
[Game(201), Ui(37)]
public class TransformComponent : IComponent
{
    public Transform instance;
}
