/*
 * Names the game modes; numbering starts at 1, so zero matches no member.
 */
namespace Orvex;

public enum GameMode
{
    Default = 1,
}
