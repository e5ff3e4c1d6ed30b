/*
 * Holds the game's title as a constant compiled into its users.
 */
namespace Orvex.Common;

public static class GameInfo
{
    public const string Title = "Orvex";
}
