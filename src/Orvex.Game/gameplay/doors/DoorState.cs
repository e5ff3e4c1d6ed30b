/*
 * Names a door's two states; a default, zero value reads as Open.
 */
namespace Orvex;

public enum DoorState
{
    Open = 0,
    Closed = 1,
}
