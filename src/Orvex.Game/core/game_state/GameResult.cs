/*
 * Outcome of a game; None also stands for no stored result.
 */
namespace Orvex;

public enum GameResult
{
    None = 0,
    Success = 1,
    Failure = 2,
}
