/*
 * Tells contact handlers whether a contact began, continues or ended.
 */
namespace Orvex;

public enum CollisionEventType
{
    Enter = 0,
    Stay = 1,
    Exit = 2,
}
