/*
 * Names the two sides toward which a requested swipe can push props.
 */
namespace Orvex;

public enum ESwipeDirection
{
    Left = 0,
    Rigth = 1,
}
