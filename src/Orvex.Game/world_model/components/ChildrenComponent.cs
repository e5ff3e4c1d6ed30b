/*
 * Links an entity to its children through an array, whose length is fixed once created.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Child entities.</summary>
[Game(70)]
public class ChildrenComponent : IComponent
{
    public GameEntity[] value;
}
