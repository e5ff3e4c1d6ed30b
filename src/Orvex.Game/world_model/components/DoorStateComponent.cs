/*
 * Keeps a door's DoorState, which declares no cleanup, unlike the open and close requests.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The door's state.</summary>
[Game(81)]
public class DoorStateComponent : IComponent
{
    public DoorState value;
}
